using System.Text.Json;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.Tests.Net;

namespace Vantrel.Client.Tests.Core;

[Collection(SharedStateCollection.NAME)]
public sealed class BatchingAnalyticsServiceTests : IDisposable
{
    private readonly ScriptedServer _server = new();

    [Fact]
    public async Task FlushPostsTheCollectedHitsAsOneBatch()
    {
        var service = new BatchingAnalyticsService(WebUtils.Client, () => _server.BaseAddress);
        service.Send(Hit("MainMenuView"));
        service.Send(Hit("SettingsView"));

        await service.Flush();

        var request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/" + BatchingAnalyticsService.COLLECT_PATH), (request.Method, request.Path));
        using var json = JsonDocument.Parse(request.Body);
        Assert.Equal(["MainMenuView", "SettingsView"], json.RootElement.EnumerateArray().Select(e => e.GetProperty("ScreenName").GetString()));
        Assert.Equal(0, service.pendingCount);
    }

    [Fact]
    public async Task AnUnreachableServerDropsTheBatchQuietly()
    {
        var service = new BatchingAnalyticsService(WebUtils.Client, () => $"http://127.0.0.1:{ScriptedServer.FreePort()}/");
        service.Send(Hit("MainMenuView"));

        await service.Flush();

        Assert.Equal(0, service.pendingCount);
    }

    [Fact]
    public async Task NothingWaitingSendsNothing()
    {
        var service = new BatchingAnalyticsService(WebUtils.Client, () => _server.BaseAddress);

        await service.Flush();

        Assert.Empty(_server.Requests);
    }

    public void Dispose() => _server.Dispose();

    private static AnalyticsHit Hit(string screen) =>
        new(AnalyticsHitType.ScreenView, screen, null, null, null, 0, new Dictionary<int, string> { [1] = "id" });
}
