using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>The hosted background worker finds due bot work by itself, from what the database holds.</summary>
public abstract class BackgroundWorkerTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    [ServerFact]
    public async Task WorkerSeatsABotInAWaitingDuelWithoutBeingAsked()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        _games.Clock.Advance(TimeSpan.FromSeconds(31));

        // The worker runs on its own schedule; give it a generous while to get round to this room.
        var room = await a.RoomAsync(roomId);
        for (var attempt = 0; attempt < 200 && room.OtherUser is null; attempt++)
        {
            await Task.Delay(50);
            room = await a.RoomAsync(roomId);
        }
        Assert.Equal(RoomState.CATEGORIES_AVAILABLE, RoomStates.Classify(room));
        Assert.True(room.OtherUser!.ID < 0);
    }

    public sealed class WorkerSqliteServer : GamesSqliteServer
    {
        protected override void ConfigureGames(GameOptions options)
        {
            options.RunWorker = true;
            options.WorkerInterval = TimeSpan.FromMilliseconds(20);
            // The test's clock jumps without timers, so the worker looks again often instead of sleeping until the bot's turn.
            options.WorkerPollInterval = TimeSpan.FromMilliseconds(20);
        }
    }

    public sealed class WorkerPostgresServer : GamesPostgresServer
    {
        protected override void ConfigureGames(GameOptions options)
        {
            options.RunWorker = true;
            options.WorkerInterval = TimeSpan.FromMilliseconds(20);
            // The test's clock jumps without timers, so the worker looks again often instead of sleeping until the bot's turn.
            options.WorkerPollInterval = TimeSpan.FromMilliseconds(20);
        }
    }

    public sealed class OnSqlite(WorkerSqliteServer server) : BackgroundWorkerTests(server), IClassFixture<WorkerSqliteServer>;

    public sealed class OnPostgres(WorkerPostgresServer server) : BackgroundWorkerTests(server), IClassFixture<WorkerPostgresServer>, IPostgresTests;
}
