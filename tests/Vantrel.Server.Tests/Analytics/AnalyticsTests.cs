/*
 * Posts batches of analytics hits to a running server and checks both the reply and the rows
 * stored. Each test marks its hits with a random client id, and HitsAsync reads back only the rows
 * with that id, so tests can share a database without seeing each other's hits. The refusal tests
 * expect no rows at all, which proves that a batch isn't stored in part. The nested classes run
 * everything on each database.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Analytics;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Analytics;

/// <summary>"api/analytics/collect": batches of screen views and events are stored whole, or refused whole.</summary>
public abstract class AnalyticsTests(ServerFixture server)
{
    [ServerFact]
    public async Task BatchOfScreenViewsAndEventsIsStored()
    {
        using var client = server.NewClient();
        var clientId = Guid.NewGuid().ToString();
        var batch = new CollectAnalyticsRequest
        {
            Hits =
            [
                new() { Type = "screenview", ClientId = clientId, ScreenName = "MainMenuView",
                    CustomDimensions = new() { [1] = clientId, [2] = "1.0.0", [3] = "Desktop", [4] = "Linux" } },
                new() { Type = "event", ClientId = clientId, EventCategory = "UI", EventAction = "ButtonClick",
                    EventLabel = "SettingsView.LogoutButton", EventValue = 1, CustomDimensions = new() { [1] = clientId } },
            ],
        };

        var call = await client.PostAsync<EmptyResponse>(AnalyticsApi.CollectPath, batch);

        Assert.Equal((200, "{}"), (call.Status, call.Body));
        var stored = await HitsAsync(clientId);
        // Missing values print as nothing between the bars, so a screen view ends in "||" and an
        // event has an empty screen name. The order must be that of the batch.
        Assert.Equal(new[] { "screenview|MainMenuView||", "event||ButtonClick|SettingsView.LogoutButton" },
            stored.Select(h => $"{h.Kind}|{h.ScreenName}|{h.EventAction}|{h.EventLabel}"));
        // The numeric dimension keys are stored as JSON property names, in ascending order here.
        Assert.Equal($$$"""{"1":"{{{clientId}}}","2":"1.0.0","3":"Desktop","4":"Linux"}""", stored[0].Dimensions);
        Assert.Equal(1, stored[1].EventValue);
    }

    /// <summary>
    /// The rows are an unknown type, a screen view without a name, an event without a category, and
    /// a screen view whose label is too long. In the last row "too long" is a marker for the test
    /// body, which then fills the label.
    /// </summary>
    [ServerTheory]
    [InlineData("pageview", "Main", null)]
    [InlineData("screenview", null, null)]
    [InlineData("event", null, "ButtonClick")]
    [InlineData("screenview", "x", "too long")]
    public async Task BatchWithOneBadHitIsRefusedWhole(string type, string? screenName, string? action)
    {
        using var client = server.NewClient();
        var clientId = Guid.NewGuid().ToString();
        var bad = new AnalyticsHit { Type = type, ClientId = clientId, ScreenName = screenName, EventAction = action };
        if (action == "too long")
        {
            // One character over the limit, the smallest length that must be refused.
            bad.EventLabel = new string('x', AnalyticsApi.MaxTextLength + 1);
        }
        // The valid hit comes first, so a server that stored hits one by one would leave a row
        // behind and fail the last check.
        var batch = new CollectAnalyticsRequest
        {
            Hits = [new() { Type = "screenview", ClientId = clientId, ScreenName = "MainMenuView" }, bad],
        };

        var call = await client.PostAsync<EmptyResponse>(AnalyticsApi.CollectPath, batch);

        Assert.Equal(("Ongeldig verzoek", ErrorCode.Stay), (call.Error.Title, call.Error.OnError));
        Assert.Empty(await HitsAsync(clientId));
    }

    [ServerFact]
    public async Task BatchOverTheHitLimitIsRefused()
    {
        using var client = server.NewClient();
        var clientId = Guid.NewGuid().ToString();
        // Every hit is valid in itself and the list is one over the limit, so only the number of
        // hits can cause the refusal.
        var batch = new CollectAnalyticsRequest
        {
            Hits = Enumerable.Range(0, AnalyticsApi.MaxHitsPerBatch + 1)
                .Select(_ => new AnalyticsHit { Type = "screenview", ClientId = clientId, ScreenName = "MainMenuView" }).ToList(),
        };

        var call = await client.PostAsync<EmptyResponse>(AnalyticsApi.CollectPath, batch);

        Assert.Equal(555, call.Status);
        Assert.Empty(await HitsAsync(clientId));
    }

    /// <summary>
    /// Ordering by id returns the hits in the order they were stored, which the checks on the first
    /// and second row depend on.
    /// </summary>
    private async Task<List<StoredHit>> HitsAsync(string clientId)
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<StoredHit>()
            .Where(h => h.ClientId == clientId).OrderBy(h => h.Id).ToListAsync();
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : AnalyticsTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : AnalyticsTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
