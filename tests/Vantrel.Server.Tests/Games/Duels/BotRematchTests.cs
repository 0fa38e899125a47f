/*
 * Plays rematches against bots and against an opponent whose profile is gone. BotOpponentAsync
 * first gets a bot seated through an ordinary search, and ChallengeAsync then invites that bot by
 * its ID. After that a test moves the clock and runs the worker, since the bot answers and plays
 * only in a worker run. The fixed random value steers whether the bot accepts.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Client.Games.RoomState;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>A rematch against a bot: the bot answers the challenge after its think time and plays its turns; an opponent who no longer plays cannot be challenged, and the duels against them leave the list.</summary>
public abstract class BotRematchTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// A search that has waited 31 seconds gets a bot at the next worker run, and that bot is
    /// returned. Its first duel stays open, so the challenge that follows is about a second room.
    /// </summary>
    private async Task<User> BotOpponentAsync(GamePlayer player)
    {
        var roomId = (await GameSteps.FindAsync(player, RoomType.Versus1)).ID;
        _games.Clock.Advance(TimeSpan.FromSeconds(31));
        await GameSteps.RunWorkerAsync(server);
        return (await player.RoomAsync(roomId)).OtherUser!;
    }

    private static Task<WireCall<InviteUserResponse>> ChallengeAsync(GamePlayer from, int opponentId)
        => from.PostAsync<InviteUserResponse>(Endpoints.InviteUser, new InviteUserRequest { CurrentUser = from.Caller, OtherUser = new User { ID = opponentId } });

    [ServerFact]
    public async Task ChallengedBotAcceptsAfterItsThinkTimeAndPlaysItsRound()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var bot = await BotOpponentAsync(a);
        Assert.True(bot.ID < 0);

        // With 0.99 the bot is still thinking after 2 seconds and accepts at 3, which makes both
        // checks below exact. With 0.0, as in the decline test, it refuses.
        _games.Random.Fixed = 0.99;
        var challenge = await ChallengeAsync(a, bot.ID);
        Assert.Equal(200, challenge.Status);
        var roomId = challenge.Value.Room!.ID;
        var room = await a.RoomAsync(roomId);
        Assert.Equal((WAITING_FOR_ACCEPTANCE, bot.ID, bot.Username), (RoomStates.Classify(room), room.OtherUser!.ID, room.OtherUser.Username));

        _games.Clock.Advance(TimeSpan.FromSeconds(2));
        await GameSteps.RunWorkerAsync(server);
        Assert.Equal(WAITING_FOR_ACCEPTANCE, await a.StateAsync(roomId));
        _games.Clock.Advance(TimeSpan.FromSeconds(1));
        await GameSteps.RunWorkerAsync(server);
        Assert.Equal(CATEGORIES_AVAILABLE, await a.StateAsync(roomId));

        // Lifts the fixed value before the duel goes on, so it steers the acceptance only.
        _games.Random.Fixed = null;
        await a.ChooseCategoryAsync(roomId);
        await a.PlayRoundAsync(roomId, true, _games);
        _games.Clock.Advance(TimeSpan.FromSeconds(3));
        await GameSteps.RunWorkerAsync(server);
        // The bot has played round 1 and chosen the category of round 2.
        var after = await a.RoomAsync(roomId);
        Assert.Equal((QUESTIONS_AVAILABLE, 2), (RoomStates.Classify(after), after.RoomOfUser!.Round));
        var moves = await GameSteps.RoomStateAsync(a, roomId);
        // The room state hides an opponent's answers to questions the player has not answered, so
        // this counts round 1 alone, even if the bot is already further.
        Assert.Equal([5, 5], moves.AllUserMovesAtQuestion!.Select(m => m.UserMoves!.Count));
    }

    [ServerFact]
    public async Task ChallengedBotMayDeclineLikeAPlayer()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var bot = await BotOpponentAsync(a);

        var roomId = (await ChallengeAsync(a, bot.ID)).Value.Room!.ID;
        // Set after the challenge was sent, so the value first counts when the worker lets the bot
        // decide. It is lifted again below because the server, with its random source, is shared
        // by the tests of the class.
        _games.Random.Fixed = 0.0;
        _games.Clock.Advance(TimeSpan.FromSeconds(3));
        await GameSteps.RunWorkerAsync(server);
        _games.Random.Fixed = null;

        Assert.Equal(CLOSED_WITHOUT_OPPONENT, await a.StateAsync(roomId));
    }

    [ServerFact]
    public async Task ABotThatNoLongerPlaysCannotBeChallenged()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        // Negative like a bot's ID, but no bot goes by it. The refusal is the same as for a
        // removed player.
        var call = await ChallengeAsync(a, -999);
        Assert.Equal(("Rematch niet mogelijk", ErrorCode.BackToMainMenu), (call.Error.Title, call.Error.OnError));
    }

    [ServerFact]
    public async Task ARemovedOpponentCannotBeChallengedAndTheFinishedDuelLeavesTheList()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        // 49 hours is past the 48-hour turn limit, so the worker ends the duel without a single
        // answer. Once a has seen the result the room stands at REMATCH, the state from which a
        // challenge would normally follow.
        _games.Clock.Advance(TimeSpan.FromHours(49));
        await GameSteps.RunWorkerAsync(server);
        await GameSteps.SeeResultAsync(a, roomId);
        Assert.Equal(REMATCH, await a.StateAsync(roomId));
        Assert.Equal(200, (await b.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = b.Caller })).Status);

        var call = await ChallengeAsync(a, b.Id);

        Assert.Equal(("Rematch niet mogelijk", ErrorCode.BackToMainMenu), (call.Error.Title, call.Error.OnError));
        // The room was still in a's list before b's profile was deleted, so its absence here comes
        // from the deletion.
        Assert.DoesNotContain(await a.RoomsAsync(), r => r.RoomOfUser!.ID == roomId);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : BotRematchTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : BotRematchTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
