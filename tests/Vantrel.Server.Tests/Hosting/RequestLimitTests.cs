/*
 * Checks the server's limits by using up an allowance exactly and then making one call more.
 * Anonymous calls are counted per address, where each client from NewClient counts as another
 * address; analytics hits are also counted per client id, and searches and open challenges per
 * player. Most limits refuse with an error, but surplus analytics hits are dropped behind a normal
 * reply. The remaining test moves a clock past the retention time to see old hits removed. Names
 * and ids are made fresh, because the tests of a class share a server.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Analytics;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Friends;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>Calls that cost mail, storage or lookups are limited per address, per player or per analytics client.</summary>
public abstract class RequestLimitTests(ServerFixture server)
{
    /// <summary>A call that anyone may make without signing in.</summary>
    public enum Call
    {
        /// <summary>"api/user/register".</summary>
        Register,

        /// <summary>"api/user/forgotpassword".</summary>
        ForgotPassword,

        /// <summary>"api/user/setleads".</summary>
        SetLeads,

        /// <summary>The analytics collection.</summary>
        Analytics,
    }

    /// <summary>
    /// The numbers repeat the server's limits per address and must change along with them: a lower
    /// limit breaks the run of accepted calls, a higher one lets the extra call through.
    /// </summary>
    [ServerTheory]
    [InlineData(Call.Register, 10)]
    [InlineData(Call.ForgotPassword, 10)]
    [InlineData(Call.SetLeads, 5)]
    [InlineData(Call.Analytics, 30)]
    public async Task AnAddressIsRefusedBeyondItsShareWhileOthersGoOn(Call call, int allowed)
    {
        using var client = server.NewClient();
        var statuses = new List<int>();
        for (var i = 0; i < allowed; i++)
        {
            statuses.Add((await SendAsync(client, call)).Status);
        }

        // One call past the share, such as the eleventh registration. The statuses are checked
        // only after all calls are made.
        var refused = await SendAsync(client, call);
        // A second client succeeds with the same call, which shows that the limit is held per
        // address and not for the server as a whole.
        using var elsewhere = server.NewClient();
        var fromElsewhere = await SendAsync(elsewhere, call);

        Assert.All(statuses, status => Assert.Equal(200, status));
        Assert.Equal(
            """{"Title":"Te veel verzoeken","Message":"Dit is te vaak achter elkaar geprobeerd. Probeer het over een paar minuten opnieuw.","OnError":3}""",
            refused.Body);
        Assert.Equal(200, fromElsewhere.Status);
    }

    [ServerFact]
    public async Task AnalyticsClientsKeepTheirHourlyShareAndTheRestIsDropped()
    {
        var clientId = Guid.NewGuid().ToString();
        var batches = server.Options.RateLimits.AnalyticsHitsPerClient / AnalyticsApi.MaxHitsPerBatch;
        // The loop runs one time more than the division gives, so more hits are sent than the
        // limit allows. With a limit of 100 and batches of 20 it would send 6 batches, or 120
        // hits, of which 100 may be stored.
        for (var i = 0; i <= batches; i++)
        {
            // A new client for each batch spreads the calls over addresses, so only the limit on
            // the shared client id can take effect.
            using var client = server.NewClient();
            var reply = await client.PostAsync<EmptyResponse>(AnalyticsApi.CollectPath, Batch(clientId, AnalyticsApi.MaxHitsPerBatch));
            // Dropped hits get the same reply as stored ones, so only the count in the database
            // shows the limit.
            Assert.Equal((200, "{}"), (reply.Status, reply.Body));
        }

        await using var scope = server.Scope();
        var stored = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<StoredHit>().CountAsync(h => h.ClientId == clientId);
        Assert.Equal(server.Options.RateLimits.AnalyticsHitsPerClient, stored);
    }

    [ServerFact]
    public async Task HitsPastTheirRetentionAreRemoved()
    {
        using var client = server.NewClient();
        var clientId = Guid.NewGuid().ToString();
        await client.PostAsync<EmptyResponse>(AnalyticsApi.CollectPath, Batch(clientId, 3));
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var later = new ManualClock();

        // One minute before the retention time all 3 hits must remain; two minutes later they are
        // one minute past it and must be gone. The clock is handed to the removal itself, so the
        // server's own time is not moved.
        later.Advance(server.Options.RateLimits.AnalyticsRetention - TimeSpan.FromMinutes(1));
        await AnalyticsRetention.RemoveOldAsync(db, server.Options, later, CancellationToken.None);
        // Counted between the two removals and only for this client id, since other tests store
        // hits on the same server.
        var kept = await db.Set<StoredHit>().CountAsync(h => h.ClientId == clientId);
        later.Advance(TimeSpan.FromMinutes(2));
        await AnalyticsRetention.RemoveOldAsync(db, server.Options, later, CancellationToken.None);

        Assert.Equal((3, 0), (kept, await db.Set<StoredHit>().CountAsync(h => h.ClientId == clientId)));
    }

    [ServerFact]
    public async Task APlayerSearchingTooOftenIsAskedToWait()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var statuses = new List<int>();
        for (var i = 0; i < server.Options.RateLimits.FindsPerPlayer; i++)
        {
            // Nobody has these made-up addresses, yet each search is answered with 200 and uses up
            // one of the player's finds.
            statuses.Add((await FriendCalls.FindAsync(client, me, Players.NewName() + "@example.nl")).Status);
        }

        var refused = await FriendCalls.FindAsync(client, me, "iemand@example.nl");

        Assert.All(statuses, status => Assert.Equal(200, status));
        Assert.Equal(("Te veel zoekopdrachten", ErrorCode.Stay), (refused.Error.Title, refused.Error.OnError));
    }

    [ServerFact]
    public async Task ChallengingTheSamePlayerAgainGivesTheWaitingChallengeAndOpenOnesAreCapped()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var limit = server.Options.RateLimits.OpenChallengesPerPlayer;
        var rooms = new List<int>();
        for (var i = 0; i < limit; i++)
        {
            // Each opponent signs up from its own client, which keeps the registration limit per
            // address out of this test.
            using var other = server.NewClient();
            var opponent = await Players.SignUpAsync(other);
            rooms.Add((await InviteAsync(client, me, opponent)).Value.Room!.ID);
            // Challenging the first opponent twice must return the same room without using up a
            // place, or the later challenges would reach the cap too early.
            if (i == 0)
            {
                Assert.Equal(rooms[0], (await InviteAsync(client, me, opponent)).Value.Room!.ID);
            }
        }
        using var last = server.NewClient();
        var oneTooMany = await InviteAsync(client, me, await Players.SignUpAsync(last));

        Assert.Equal(limit, rooms.Distinct().Count());
        Assert.Equal("Te veel uitnodigingen", oneTooMany.Error.Title);
        var list = await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = Players.Caller(me) });
        // The list holds exactly the allowed number, so the refused challenge left no room behind.
        Assert.Equal(limit, list.Value.UserRooms!.Count);
    }

    private static Task<WireCall<InviteUserResponse>> InviteAsync(WireClient client, User me, User other) =>
        client.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = Players.Caller(me), OtherUser = new User { ID = other.ID } });

    private static CollectAnalyticsRequest Batch(string clientId, int hits) => new()
    {
        Hits = [.. Enumerable.Range(0, hits).Select(i => new AnalyticsHit { Type = "screenview", ClientId = clientId, ScreenName = "MainMenuView" })],
    };

    /// <summary>
    /// Each call carries a new name, address or client id, so a refusal can come only from the
    /// limit per address. The last arm also catches values without an arm of their own, so a new
    /// Call needs one or it is sent as analytics.
    /// </summary>
    private static Task<WireCall<EmptyResponse>> SendAsync(WireClient client, Call call) => call switch
    {
        Call.Register => client.PostAsync<EmptyResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = Players.NewName(), Email = Players.NewName() + "@example.nl", Password = Players.Password },
        }),
        Call.ForgotPassword => client.PostAsync<EmptyResponse>(Endpoints.ForgotPassword,
            new ForgotPasswordRequest { Email = Players.NewName() + "@example.nl" }),
        Call.SetLeads => client.PostAsync<EmptyResponse>(Endpoints.SetLeads, new SetLeadsRequest { CustomerData = Leads.LeadTests.Lead(Players.NewName() + "@example.nl") }),
        _ => client.PostAsync<EmptyResponse>(AnalyticsApi.CollectPath, Batch(Guid.NewGuid().ToString(), 1)),
    };

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RequestLimitTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RequestLimitTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
