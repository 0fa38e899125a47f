/*
 * Follows challenges from invitation to answer, and duels whose turn runs out. Accepting,
 * declining and hiding are direct calls by a player; expiry needs the clock moved and then a
 * worker run, because the tests rely on that run to close the room. The turn limit is 48 hours,
 * counted afresh from events such as the end of a round. Outcomes are read as the state each
 * player's list shows, since the same room looks different to each side.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Client.Games.RoomState;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>Challenges (accept, decline) and the turn limit that ends a duel nobody plays on.</summary>
public abstract class ChallengeAndExpiryTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// Reads the room from the reply's value, so it is meant for invitations that succeed; a test
    /// that expects a refusal has to post the request itself.
    /// </summary>
    private static async Task<int> InviteAsync(GamePlayer from, GamePlayer to)
        => (await from.PostAsync<InviteUserResponse>(Endpoints.InviteUser, new InviteUserRequest { CurrentUser = from.Caller, OtherUser = to.Public }))
            .Value.Room!.ID;

    [ServerFact]
    public async Task AcceptedChallengeLetsTheChallengerChooseFirst()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await InviteAsync(a, b);
        Assert.Equal((WAITING_FOR_ACCEPTANCE, PENDING_INVITATION), (await a.StateAsync(roomId), await b.StateAsync(roomId)));

        var accept = await b.PostAsync<EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = b.Caller, Room = new Room { ID = roomId } });
        Assert.Equal(200, accept.Status);
        Assert.Equal((CATEGORIES_AVAILABLE, WAITING_FOR_CATEGORY_SELECTION), (await a.StateAsync(roomId), await b.StateAsync(roomId)));
        // The invitation is used up by the first acceptance. A repeated one is refused and does
        // not start the duel again.
        var again = await b.PostAsync<EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = b.Caller, Room = new Room { ID = roomId } });
        Assert.Equal(ErrorCode.BackToMainMenu, again.Error.OnError);
    }

    [ServerFact]
    public async Task DeclinedChallengeClosesWithoutOpponent()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await InviteAsync(a, b);
        var decline = await b.PostAsync<EmptyResponse>(Endpoints.DeclineGame, new DeclineGameRequest { User = b.Caller, Room = new Room { ID = roomId } });
        Assert.Equal(200, decline.Status);
        Assert.Equal(CLOSED_WITHOUT_OPPONENT, await a.StateAsync(roomId));
        // The two sides differ: the challenger keeps the closed room in the list, while it
        // disappears for the player who declined.
        Assert.DoesNotContain(await b.RoomsAsync(), r => r.RoomOfUser!.ID == roomId);
    }

    [ServerFact]
    public async Task HidingARunningSearchCallsItOffButARunningDuelCannotBeHidden()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var search = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        var hide = await a.PostAsync<EmptyResponse>(Endpoints.HideGame, new HideGameRequest { User = a.Caller, Room = new Room { ID = search } });
        Assert.Equal(200, hide.Status);
        Assert.DoesNotContain(await a.RoomsAsync(), r => r.RoomOfUser!.ID == search);

        var duel = await GameSteps.PairAsync(a, b);
        // A repeated search returns the room that is still waiting, so a different ID shows the
        // hidden search was really called off and not picked up again by the pairing.
        Assert.NotEqual(search, duel);
        var refused = await a.PostAsync<EmptyResponse>(Endpoints.HideGame, new HideGameRequest { User = a.Caller, Room = new Room { ID = duel } });
        // Stay, not BackToMainMenu: the duel goes on and the player keeps it.
        Assert.Equal(ErrorCode.Stay, refused.Error.OnError);
    }

    [ServerFact]
    public async Task ChallengingAnUnknownPlayerIsRefused()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        // The ID sent is the caller's own, so this covers a player who challenges themselves; the
        // answer is the same as for a player who cannot be found.
        var call = await a.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = a.Caller, OtherUser = new User { ID = a.Id } });
        Assert.Equal("Speler niet gevonden", call.Error.Title);
    }

    [ServerFact]
    public async Task PlayerWhoLetsTheTurnRunOutHasResignedAndLoses()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        await a.PlayRoundAsync(roomId, false, _games);
        var before = await a.RoomAsync(roomId);
        // 2879 minutes. Playing the round moved the clock by some seconds, and the part of a
        // minute that is left is not counted.
        Assert.Equal(48 * 60 - 1, before.TimeLeftInMinutes);

        // Expiry is approached in two steps: after 47 hours the worker must leave b's turn alone,
        // and with one more hour the limit is reached and the duel ends.
        _games.Clock.Advance(TimeSpan.FromHours(47));
        await GameSteps.RunWorkerAsync(server);
        Assert.Equal(QUESTIONS_AVAILABLE, await b.StateAsync(roomId));
        _games.Clock.Advance(TimeSpan.FromHours(1));
        await GameSteps.RunWorkerAsync(server);

        Assert.Equal((COMPLETED, COMPLETED), (await a.StateAsync(roomId), await b.StateAsync(roomId)));
        var state = await GameSteps.RoomStateAsync(a, roomId);
        Assert.Equal([false, true], state.AllUserMovesAtQuestion!.Select(m => m.HasSurrendered));
        // The winner gets the fixed 100 with nothing added, because all of a's answers were wrong
        // and scored 0. The player who let the turn run out gets nothing, not even the 30 that a
        // loser receives for a duel played to its end.
        Assert.Equal([100, 0], state.AllUserMovesAtQuestion!.Select(m => m.XpEarned));
    }

    [ServerFact]
    public async Task ChoosersTurnIsCountedFromTheMomentTheRoundBeforeEnded()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        await a.PlayRoundAsync(roomId, false, _games);
        // 47 hours here and 2 more below make 49, past the limit if the time still ran from the
        // start of round 1. The duel survives only because b's last answer starts a new turn.
        _games.Clock.Advance(TimeSpan.FromHours(47));
        await b.PlayRoundAsync(roomId, false, _games);

        _games.Clock.Advance(TimeSpan.FromHours(2));
        await GameSteps.RunWorkerAsync(server);

        var chooser = await b.RoomAsync(roomId);
        // 48 hours less the 2 that passed since the round ended leaves 2760 minutes.
        Assert.Equal((CATEGORIES_AVAILABLE, 46 * 60), (RoomStates.Classify(chooser), chooser.TimeLeftInMinutes));
    }

    [ServerFact]
    public async Task AnswerAfterTheTurnRanOutIsRefusedBecauseTheDuelIsOver()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        // Fetched while the duel still runs, so that the late answer belongs to a question b
        // really had and is refused for the duel's end alone.
        var question = await b.QuestionAsync(roomId);
        // Exactly the limit, with no seconds added by playing: a turn is over once the full 48
        // hours have passed, not only after them.
        _games.Clock.Advance(TimeSpan.FromHours(48));
        await GameSteps.RunWorkerAsync(server);

        var late = await b.SubmitAsync(roomId, new UserMove { GivenAnswer = b.CorrectLetter(question), TimeTaken = 3 });

        Assert.Equal(("Spel afgelopen", ErrorCode.BackToMainMenu), (late.Error.Title, late.Error.OnError));
    }

    [ServerFact]
    public async Task UnansweredChallengeClosesWhenTheTurnRunsOut()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await InviteAsync(a, b);
        _games.Clock.Advance(TimeSpan.FromHours(48));
        await GameSteps.RunWorkerAsync(server);
        Assert.Equal(CLOSED_WITHOUT_OPPONENT, await a.StateAsync(roomId));
        // For the invited player an expired challenge vanishes just like a declined one.
        Assert.DoesNotContain(await b.RoomsAsync(), r => r.RoomOfUser!.ID == roomId);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : ChallengeAndExpiryTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : ChallengeAndExpiryTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
