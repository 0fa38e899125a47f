/*
 * Follows a question through a duel and through a solo game and checks at each step whether its
 * correct letter may be seen. The helpers of AnswerKeySteps do the calls: they search the raw
 * reply text as well as the parsed question, and expect the review to be refused until the player
 * has answered. After the answer, both its reply and the review must give the letter. The nested
 * classes run the same tests on SQLite and PostgreSQL.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Solo;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Server.Tests.Games.Questions.AnswerKeySteps;

namespace Vantrel.Server.Tests.Games.Questions;

/// <summary>
/// Every call that hands out a question, or lets a player look at one, keeps its correct letter back until that player's
/// answer to it is in: a proxy or a script reading the replies learns nothing it could answer with.
/// </summary>
public abstract class AnswerKeyTests(ServerFixture server)
{
    /// <summary>
    /// The fixture must also implement IGamesServer, or the cast fails before a test starts.
    /// </summary>
    private readonly IGamesServer _games = (IGamesServer)server;

    [ServerFact]
    public async Task DuelQuestionIsKeptBackFromBothPlayersUntilEachHasAnswered()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);

        // Asks twice, three seconds apart on the test's clock, and expects the same question both
        // times.
        var question = await KeptBackWhenAskedAgainAsync(a, _games.Clock, TimeSpan.FromSeconds(3), Endpoints.GetQuestion,
            new GetQuestionRequest { User = a.Caller, Room = new Room { ID = roomId } }, roomId);
        await AssertReviewRefusedAsync(b, roomId, 1);

        // A wrong letter is given on purpose: the correct letter in the reply then cannot be a
        // mere echo of the answer.
        await AssertAnswerRevealsTheKeyAsync(a, roomId, 1, question, new UserMove { GivenAnswer = a.WrongLetter(question), TimeTaken = 3 });
        // The opponent has not played the question yet: neither the review nor the moves of the room give it away.
        await AssertReviewRefusedAsync(b, roomId, 1);
        var seenByB = await GameSteps.RoomStateAsync(b, roomId);
        // The move of `a` is stored by now, yet `b` must see empty lists, because a move carries
        // the correct letter too.
        Assert.All(seenByB.AllUserMovesAtQuestion!, p => Assert.Empty(p.UserMoves!));
        var bQuestion = await KeylessQuestionAsync(b, Endpoints.GetQuestion, new GetQuestionRequest { User = b.Caller, Room = new Room { ID = roomId } });
        // Both players get the same question, so a letter leaked through one would help the other.
        Assert.Equal(question.ID, bQuestion.ID);
    }

    [ServerFact]
    public async Task SoloQuestionIsKeptBackWhenChosenAskedAgainResumedAndReviewedEarly()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        var room = new Room { ID = roomId };

        Assert.Null((await SoloSteps.StateAsync(a, roomId)).CurrentQuestion);
        var chosen = await KeylessQuestionAsync(a, Endpoints.SubmitMobrixSoloCategoryDifficulty,
            new SubmitMobrixSoloCategoryDifficultyRequest { User = a.Caller, Room = room, Difficulty = Difficulty.Moeilijk });
        // Another difficulty is asked for this time, yet the open question must come back, so
        // choosing again cannot swap it for a different one.
        var again = await KeylessQuestionAsync(a, Endpoints.SubmitMobrixSoloCategoryDifficulty,
            new SubmitMobrixSoloCategoryDifficultyRequest { User = a.Caller, Room = room, Difficulty = Difficulty.Makkelijk });
        var stateCall = await a.PostAsync<GetMobrixSoloRoomStateResponse>(Endpoints.GetMobrixSoloRoomState,
            new GetMobrixSoloRoomStateRequest { User = a.Caller, Room = room });
        // The count is not checked here, because the comparison below already requires a current
        // question whose letter is '?'.
        AssertKeyless(stateCall.Body);
        var resumed = stateCall.Value.CurrentQuestion!;
        Assert.Equal((chosen.ID, chosen.ID, '?'), (again.ID, resumed.ID, resumed.CorrectAnswer));
        await AssertReviewRefusedAsync(a, roomId, 1);

        // An escape with '-' instead of a letter counts as an answer as well: it reveals the
        // letter and leaves no current question.
        await AssertAnswerRevealsTheKeyAsync(a, roomId, 1, chosen, new UserMove { GivenAnswer = '-', TimeTaken = 2, EscapeUsed = true });
        Assert.Null((await SoloSteps.StateAsync(a, roomId)).CurrentQuestion);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : AnswerKeyTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : AnswerKeyTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
