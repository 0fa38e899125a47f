/*
 * Checks the figures an instance reports about itself: calls and statements per path, processor
 * time, memory and query plans. The tests live in an abstract class and run once for SQLite and
 * once for PostgreSQL through the nested classes, which supply the server. Player calls use one
 * client and the stats and plans requests another.
 */
using System.Net.Http.Json;
using Vantrel.Load.Bench;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Load.Bench.Tests;

public abstract class InstanceStatsTests(ServerFixture server)
{
    [ServerFact]
    public async Task CountsEachCallsStatementsAndPlansEveryHotStatement()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        using var control = new HttpClient { BaseAddress = server.Host.BaseAddress };
        var before = await StatsAsync(control);

        await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = Players.Caller(me) });
        await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = Players.Caller(me) });

        var after = await StatsAsync(control);
        var list = after.Statements.Single(p => p.Path == Endpoints.GetUserRooms);
        // Taken from the second reading as it stands, not as a difference, so exactly two calls
        // must show there.
        Assert.Equal(2, list.Calls);
        // Every statement ran once per call, at least the sign-in and the player's own rooms.
        Assert.All(list.Statements, s => Assert.Equal(2, s.Count));
        Assert.Contains(list.Statements, s => s.Sql.Contains("room_players", StringComparison.Ordinal));
        Assert.True(after.AllocatedBytes > before.AllocatedBytes);
        // Processor time may not have advanced between two close readings, so equal values pass,
        // while allocated bytes must have grown.
        Assert.True(after.CpuMs >= before.CpuMs);
        Assert.True(after.PeakWorkingSetBytes > 0);

        var plans = await (await control.PostAsync(ServerStats.PLANS_PATH, null)).Content.ReadAsStringAsync();
        // Only hot paths are kept; the player's rooms are found through the seat index on both engines.
        Assert.StartsWith("== " + Endpoints.GetUserRooms + "\n", plans);
        // The sign-up ran earlier on the same server, so its absence shows that paths which are
        // not hot are left out.
        Assert.DoesNotContain(Endpoints.Register, plans);
        Assert.Contains("ix_room_players_user_id", plans);
        Assert.DoesNotContain("(no plan", plans);
    }

    private static async Task<InstanceStats> StatsAsync(HttpClient control) =>
        (await (await control.PostAsync(ServerStats.STATS_PATH, null)).Content.ReadFromJsonAsync<InstanceStats>())!;

    /// <summary>
    /// xUnit does not run the abstract class itself; each nested class inherits its tests and has
    /// its own server fixture.
    /// </summary>
    public sealed class OnSqlite(StatsSqliteServer server) : InstanceStatsTests(server), IClassFixture<StatsSqliteServer>;

    public sealed class OnPostgres(StatsPostgresServer server) : InstanceStatsTests(server), IClassFixture<StatsPostgresServer>, IPostgresTests;
}
