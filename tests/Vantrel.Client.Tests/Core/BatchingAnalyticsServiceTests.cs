/*
 * Checks that analytics hits are collected and posted in batches, both when Flush is called
 * directly and when the tracker component decides to flush. A scripted loopback server records the
 * requests, and pendingCount shows what is still waiting. In the tracker tests the engine's steps
 * are the clock, so ten seconds pass without real waiting.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.Tests.Net;
using Vantrel.Protocol;
using AnalyticsHit = Vantrel.Client.Core.AnalyticsHit;

namespace Vantrel.Client.Tests.Core;

public sealed class BatchingAnalyticsServiceTests : IDisposable
{
    private readonly ScriptedServer _server = new();
    private readonly ClientHttp _http = new();

    [Fact]
    public async Task FlushPostsTheCollectedHitsAsOneBatch()
    {
        var service = new BatchingAnalyticsService(_http.Calls, () => _server.BaseAddress);
        service.Send(Hit("MainMenuView"));
        service.Send(Hit("SettingsView"));

        await service.Flush();

        var request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/" + BatchingAnalyticsService.COLLECT_PATH), (request.Method, request.Path));
        var batch = WireJson.Deserialize<CollectAnalyticsRequest>(request.Body);
        Assert.Equal(ProtocolVersion.Current, batch.Version);
        Assert.Equal(["MainMenuView", "SettingsView"], batch.Hits!.Select(h => h.ScreenName));
        // The client id on the wire is taken from custom dimension 1, which the Hit helper sets to
        // "id".
        Assert.All(batch.Hits!, h => Assert.Equal(("screenview", "id"), (h.Type, h.ClientId)));
        Assert.Equal(0, service.pendingCount);
    }

    [Fact]
    public async Task AnUnreachableServerDropsTheBatchQuietly()
    {
        // A port picked as free has no listener, so the post fails. Flush must complete without
        // throwing and must not keep the hits for another try.
        var service = new BatchingAnalyticsService(_http.Calls, () => $"http://127.0.0.1:{ScriptedServer.FreePort()}/");
        service.Send(Hit("MainMenuView"));

        await service.Flush();

        Assert.Equal(0, service.pendingCount);
    }

    [Fact]
    public async Task NothingWaitingSendsNothing()
    {
        var service = new BatchingAnalyticsService(_http.Calls, () => _server.BaseAddress);

        await service.Flush();

        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void TheTrackerFlushesEveryTenSecondsOfRealTime()
    {
        var engine = new Vantrel.Engine.Core.GameEngine();
        var service = new BatchingAnalyticsService(_http.Calls, () => _server.BaseAddress);
        AnalyticsTracker.Install(engine, service);
        engine.Step(0.5);
        service.Send(Hit("MainMenuView"));

        for (var i = 0; i < 9; i++)
        {
            engine.Step(1);
        }

        // Since installation 0.5 + 9 = 9.5 seconds have been stepped, short of ten; the next step
        // makes it 10.5 and has to flush.
        Assert.Equal(1, service.pendingCount);
        engine.Step(1);
        Assert.Equal(0, service.pendingCount);
    }

    [Fact]
    public void TheTrackerFlushesAFullBatchAtOnce()
    {
        var engine = new Vantrel.Engine.Core.GameEngine();
        var service = new BatchingAnalyticsService(_http.Calls, () => _server.BaseAddress);
        AnalyticsTracker.Install(engine, service);
        engine.Step(0.5);
        for (var i = 0; i < BatchingAnalyticsService.MAX_BATCH; i++)
        {
            service.Send(Hit("MainMenuView"));
        }

        // Only about half a second has been stepped in total, so the flush can come only from the
        // batch being full, not from the ten-second timer.
        engine.Step(0.016);

        Assert.Equal(0, service.pendingCount);
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    private static AnalyticsHit Hit(string screen) =>
        new(AnalyticsHitType.ScreenView, screen, null, null, null, 0, new Dictionary<int, string> { [1] = "id" });
}
