/*
 * Sends analytics hits from the client's batching service over HTTP to a started server and reads
 * them back from that server's database. The hits wait in the service until Flush, so the database
 * is read only after that call has finished. The server keeps its data in a temporary directory
 * that is deleted after the test.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Server.Analytics;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.EndToEnd.Tests.Analytics;

public sealed class AnalyticsDeliveryTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs side by side out of each other's data.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-analytics-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method, whose end has already disposed the host, so the server is down
    /// before its directory goes.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    [Fact]
    public async Task TheClientsBatchIsStoredByTheRealServer()
    {
        var dataDirectory = _dataDirectory;
        // Port 0 lets the system pick a free port; the client asks the host for the resulting
        // address.
        await using var host = await ServerHost.StartAsync(new ServerOptions { Urls = "http://127.0.0.1:0", DataDirectory = dataDirectory });
        using var http = new ClientHttp();
        var service = new BatchingAnalyticsService(http.Calls, () => host.BaseAddress.ToString());
        var dimensions = new Dictionary<int, string> { [1] = "0f8fad5b-d9cb-469f-a165-70867728950e", [2] = "1.0.0" };
        service.Send(new AnalyticsHit(AnalyticsHitType.ScreenView, "MainMenuView", null, null, null, 0, dimensions));
        service.Send(new AnalyticsHit(AnalyticsHitType.Event, null, "UI", "ButtonClick", "MainMenuView.SettingsButton", 0, dimensions));

        await service.Flush();

        await using var scope = host.Services.CreateAsyncScope();
        var stored = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<StoredHit>().OrderBy(h => h.Id).ToListAsync();
        Assert.Equal(
            [("screenview", "MainMenuView", (string?)null), ("event", null, "MainMenuView.SettingsButton")],
            stored.Select(h => (h.Kind, h.ScreenName, h.EventLabel)));
        // Dimension 1 of the hits ends up as the stored client id.
        Assert.All(stored, h => Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", h.ClientId));
    }
}
