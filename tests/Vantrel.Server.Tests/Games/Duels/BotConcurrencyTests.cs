/*
 * Checks how bot turns behave when background passes overlap and when one room's turn fails. Each
 * test moves the fixture's test clock past a due time, runs the worker's pass by hand through
 * PassAsync, and reads the outcome through a player's calls or straight from the database. A bot
 * game takes two passes: one after the search has waited long enough, to seat the bot, and one
 * after the think time, to play its turn. The nested classes run the same tests on SQLite and on
 * Postgres.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Games.Bots;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>Bot turns under the background work: two workers (as on two server instances) play a due turn once between them, and one failing room stops no other.</summary>
public abstract class BotConcurrencyTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// A scope of its own gives each call its own scoped services, so passes can run at the same
    /// time without sharing one database context, which allows no parallel use. The returned count
    /// is what the tests add up.
    /// </summary>
    private async Task<int> PassAsync()
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<GameWorkerPass>().RunOnceAsync(CancellationToken.None);
    }

    [ServerFact]
    public async Task BotTurnDueForTwoWorkersAtOnceIsPlayedOnce()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        _games.Clock.Advance(TimeSpan.FromSeconds(31));
        await PassAsync();
        await a.ChooseCategoryAsync(roomId);
        _games.Clock.Advance(TimeSpan.FromSeconds(3));

        // All three passes start with the same turn due. A sum of 1 means one pass took it and the
        // others found nothing to do, whichever of them won.
        var handled = await Task.WhenAll(PassAsync(), PassAsync(), PassAsync());

        Assert.Equal(1, handled.Sum());
        var state = await GameSteps.RoomStateAsync(a, roomId);
        Assert.Equal(RoomState.QUESTIONS_AVAILABLE, await a.StateAsync(roomId));
        // Empty only because the player has not answered yet. After the player's round the bot's
        // moves become visible, and 5 instead of 10 shows the round was played once.
        Assert.Empty(state.AllUserMovesAtQuestion![1].UserMoves!);
        await a.PlayRoundAsync(roomId, true, _games);
        var bot = (await GameSteps.RoomStateAsync(a, roomId)).AllUserMovesAtQuestion![1];
        Assert.Equal(5, bot.UserMoves!.Count);
    }

    [ServerFact]
    public async Task RoomWhoseBotTurnFailsHoldsUpNoOtherRoom()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var c = await GamePlayer.SignUpAsync(server);
        var broken = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        // The first search gets its bot before c starts searching; otherwise c could be paired
        // with a's waiting room.
        _games.Clock.Advance(TimeSpan.FromSeconds(31));
        await PassAsync();
        var sound = (await GameSteps.FindAsync(c, RoomType.Versus1)).ID;
        _games.Clock.Advance(TimeSpan.FromSeconds(31));
        await PassAsync();
        await a.ChooseCategoryAsync(broken);
        await c.ChooseCategoryAsync(sound);
        await using (var scope = server.Scope())
        {
            // A room whose questions are gone: its bot cannot play, whatever it tries.
            await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<RoomQuestion>().Where(q => q.RoomId == broken).ExecuteDeleteAsync();
        }
        _games.Clock.Advance(TimeSpan.FromSeconds(3));

        await PassAsync();

        // The sound room's bot played its round; the broken room is tried again a minute later.
        var now = _games.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.Equal((0, 5), (await BotMovesAsync(broken), await BotMovesAsync(sound)));
        // The test clock stands still between the pass and this read, so the retry time can be
        // compared to the millisecond.
        Assert.Equal(now + 60_000, await BotDueAtAsync(broken));
    }

    // Read from the database: before the player has answered, the room state hides the bot's answers.
    private async Task<int> BotMovesAsync(int roomId)
    {
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // Left as a query, not a list, so that the count below runs in the database as one
        // statement.
        var bots = db.Set<RoomPlayer>().Where(p => p.RoomId == roomId && p.BotId != null).Select(p => p.Id);
        return await db.Set<PlayerMove>().CountAsync(m => bots.Contains(m.PlayerId));
    }

    private async Task<long?> BotDueAtAsync(int roomId)
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<GameRoom>()
            .Where(r => r.Id == roomId).Select(r => r.BotDueAtMs).SingleAsync();
    }

    public sealed class OnSqlite(GamesSqliteServer server) : BotConcurrencyTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : BotConcurrencyTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
