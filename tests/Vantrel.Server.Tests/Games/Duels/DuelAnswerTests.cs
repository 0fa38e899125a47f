/*
 * Checks how single answers are timed, scored and shown. Fetching a question starts its clock on
 * the server, so a test fetches first, then moves the test clock, then submits. The reply carries
 * the score, whether the answer was in time, whether the joker counted and the correct letter.
 * Other tests look at the room state to see which moves were stored and which of them a player may
 * see.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>Duel answers: the server's clock and scores, one answer per question, and only the players' own rooms.</summary>
public abstract class DuelAnswerTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// A correct answer in time scores 200 less 10 per second: 1 second gives 190, 11 seconds give
    /// 90. A wrong one scores 0 in round 1 and -200 in round 3. The joker doubles the score in
    /// round 3, so 3 seconds give 170 x 2 = 340 and a wrong answer -400; in round 1 it is ignored.
    /// After 18 or 20 seconds even the correct letter counts as wrong, whatever time the client
    /// reports.
    /// </summary>
    [ServerTheory]
    [InlineData(1, true, 1, 1, false, 190, true, false)]
    [InlineData(1, true, 11, 11, false, 90, true, false)]
    [InlineData(1, false, 3, 3, false, 0, true, false)]
    [InlineData(1, true, 18, 15, false, 0, false, false)]
    [InlineData(1, true, 1, 1, true, 190, true, false)]
    [InlineData(3, false, 4, 4, false, -200, true, false)]
    [InlineData(3, false, 4, 4, true, -400, true, true)]
    [InlineData(3, true, 3, 3, true, 340, true, true)]
    [InlineData(3, true, 20, null, false, -200, false, false)]
    public async Task AnswersScoreBySpeedRoundAndMultiplier(int round, bool correct, int secondsBeforeAnswer, int? timeTaken, bool joker,
        int expectedScore, bool expectedInTime, bool expectedJoker)
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await GameSteps.ReachRoundAsync(a, b, roomId, round, _games);

        var question = await a.QuestionAsync(roomId);
        // Must come after the question is fetched, because the elapsed time is measured from
        // there; moved earlier, every row would look like an instant answer.
        _games.Clock.Advance(TimeSpan.FromSeconds(secondsBeforeAnswer));
        var letter = correct ? a.CorrectLetter(question) : a.WrongLetter(question);
        var reply = (await a.SubmitAsync(roomId, new UserMove { GivenAnswer = letter, TimeTaken = timeTaken, JokerUsed = joker })).Value;

        Assert.Equal(expectedScore, reply.Move!.ScoreForQuestion);
        Assert.Equal(expectedInTime, reply.AnsweredInTime);
        Assert.Equal(expectedJoker, reply.Move.JokerUsed);
        // The correct letter comes back after wrong and late answers too.
        Assert.Equal(a.CorrectLetter(question), reply.Move.CorrectAnswer);
    }

    [ServerFact]
    public async Task MultiplierCountsOncePerDuel()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await GameSteps.ReachRoundAsync(a, b, roomId, 3, _games);
        var jokers = new List<bool>();
        for (var i = 0; i < 2; i++)
        {
            var question = await a.QuestionAsync(roomId);
            // Both answers ask for the joker. The reply tells whether it was applied, not whether
            // it was requested, so the second comes back false.
            var reply = await a.SubmitAsync(roomId, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 0, JokerUsed = true });
            jokers.Add(reply.Value.Move!.JokerUsed);
        }
        Assert.Equal([true, false], jokers);
    }

    [ServerFact]
    public async Task RefetchedQuestionKeepsItsClock()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        var first = await a.QuestionAsync(roomId);
        // 15 seconds less 4.5 leaves 10.5, reported as 10. A clock restarted by the second fetch
        // would show 15 again.
        _games.Clock.Advance(TimeSpan.FromSeconds(4.5));
        var again = await a.QuestionAsync(roomId);
        Assert.Equal((first.ID, 15, 10), (again.ID, first.SecondsLeft, again.SecondsLeft));
        // The letter is masked until the question has been answered, so a client cannot read it
        // from the question.
        Assert.Equal('?', first.CorrectAnswer);
    }

    [ServerFact]
    public async Task SecondSubmissionIsRefusedAndNeverCounted()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        var question = await a.QuestionAsync(roomId);
        var move = new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 1 };
        Assert.Equal(200, (await a.SubmitAsync(roomId, move)).Status);

        // Sends the very same move again. The status alone would not show whether it was stored,
        // so the room state is checked for a single move as well.
        var again = await a.SubmitAsync(roomId, move);
        Assert.Equal("Al beantwoord", again.Error.Title);
        var state = await GameSteps.RoomStateAsync(a, roomId);
        Assert.Single(state.AllUserMovesAtQuestion![0].UserMoves!);
    }

    [ServerFact]
    public async Task OutsiderCannotAnswerOrReadAnotherPlayersRoom()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        using var outsider = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        // Opens a question in the room, so the outsider's answer would have something to land on
        // if the membership check were missing.
        await a.QuestionAsync(roomId);

        var submit = await outsider.SubmitAsync(roomId, new UserMove { GivenAnswer = 'a', TimeTaken = 1 });
        var read = await outsider.PostAsync<GetRoomStateResponse>(Endpoints.GetRoomState,
            new GetRoomStateRequest { User = outsider.Caller, Room = new Room { ID = roomId } });
        Assert.Equal((ErrorCode.BackToMainMenu, ErrorCode.BackToMainMenu), (submit.Error.OnError, read.Error.OnError));
        // Read as a, to make sure the refused answer was not booked on a's side.
        Assert.Empty((await GameSteps.RoomStateAsync(a, roomId)).AllUserMovesAtQuestion![0].UserMoves!);
    }

    [ServerFact]
    public async Task RoomStateWithoutUserIsRefused()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        // The room exists and a plays in it; only the user is missing. That gives Stay, where an
        // outsider is sent back to the main menu.
        var call = await a.PostAsync<GetRoomStateResponse>(Endpoints.GetRoomState, new GetRoomStateRequest { User = null, Room = new Room { ID = roomId } });
        Assert.Equal(ErrorCode.Stay, call.Error.OnError);
    }

    [ServerFact]
    public async Task OpponentMovesAreShownOnlyForQuestionsThePlayerHasAnswered()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        await a.ChooseCategoryAsync(roomId);
        // a answers all five questions and b only one, so b may see just one of a's moves: the
        // counts are 1 and 1, not 1 and 5.
        await a.PlayRoundAsync(roomId, true, _games);
        var question = await b.QuestionAsync(roomId);
        await b.SubmitAsync(roomId, new UserMove { GivenAnswer = b.CorrectLetter(question), TimeTaken = 1 });

        var seenByB = await GameSteps.RoomStateAsync(b, roomId);
        // The caller comes first in the list and the opponent second, whoever started the duel.
        // Other tests depend on this order when they take index 0 or 1.
        Assert.Equal([b.Id, a.Id], seenByB.AllUserMovesAtQuestion!.Select(m => m.CurrentUser!.ID));
        Assert.Equal([1, 1], seenByB.AllUserMovesAtQuestion!.Select(m => m.UserMoves!.Count));
    }

    /// <summary>
    /// The class fixture gives all tests here one server and one clock that only moves forward, so
    /// each test signs up new players and works with time differences, not fixed times.
    /// </summary>
    public sealed class OnSqlite(GamesSqliteServer server) : DuelAnswerTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : DuelAnswerTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
