/*
 * Checks how QuizManager keeps score, counters, category and question in step with the server,
 * using the canned server of GamesHarness. A typical test selects a room, because counting and
 * view choice depend on its type, sets the reply, subscribes to an event, makes the call and runs
 * frames until the event arrives. The reply must be set before the call, since a path without one
 * is answered with 404. Submit and SetOpponentsLeft wrap that sequence for the tests that submit
 * answers. The managers are reached through static instances, so the harness is built anew for
 * each test and disposed afterwards.
 */
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

public sealed class QuizManagerTests : IDisposable
{
    private readonly GamesHarness _games = new();

    [Fact]
    public void CurrentRoundCountIsNegativeUntilTheEarlierRoundsAreLoaded()
    {
        // Round 3 has two earlier rounds, which together account for ten answers. With no moves
        // loaded the current round therefore counts 0 - 10 = -10, and callers can see a negative
        // number until the earlier moves are in.
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.Versus1, Round = 3 };
        _games.Quiz.ResetForNewQuiz();

        Assert.Equal(-10, _games.Quiz.GetAnsweredQuestionsAmount(true));

        // Even indexes are right and odd ones wrong, giving 6 correct out of 12. Ten moves belong
        // to rounds 1 and 2, so indexes 10 and 11 are the current round: 2 answered, of which only
        // index 10 is correct.
        _games.Quiz.AddEarlierUserMoves(Enumerable.Range(0, 12).Select(i => Move(given: 'a', correct: i % 2 == 0 ? 'a' : 'b', score: 10)));

        Assert.Equal(2, _games.Quiz.GetAnsweredQuestionsAmount(true));
        Assert.Equal(12, _games.Quiz.GetAnsweredQuestionsAmount(false));
        Assert.Equal(1, _games.Quiz.GetCorrectlyAnsweredQuestionsAmount(true));
        Assert.Equal(6, _games.Quiz.GetCorrectlyAnsweredQuestionsAmount(false));
    }

    [Theory]
    [InlineData(RoomType.MobrixSolo)]
    [InlineData(RoomType.MobrixLegacy)]
    public void SoloGamesCountEveryMoveAsTheCurrentRound(RoomType type)
    {
        // Round is 3 on purpose: if the ten answers of earlier rounds were subtracted as in a
        // duel, the count would be 3 - 10 = -7 instead of 3.
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = type, Round = 3 };

        // The move given as '-' still counts as answered but not as correct, hence 3 answered and
        // 1 correct.
        _games.Quiz.AddEarlierUserMoves([Move('a', 'a', 100), Move('b', 'a', 0), Move('-', 'c', 0)]);

        Assert.Equal((3, 1), (_games.Quiz.GetAnsweredQuestionsAmount(true), _games.Quiz.GetCorrectlyAnsweredQuestionsAmount(true)));
    }

    [Fact]
    public void MoveWithoutCorrectAnswerNeverCounts()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.Versus1, Round = 1 };

        // A null correct answer must match neither a letter nor '-', so both kinds of given answer
        // are tried.
        _games.Quiz.AddEarlierUserMoves([new UserMove { GivenAnswer = 'a', CorrectAnswer = null }, new UserMove { GivenAnswer = '-', CorrectAnswer = null }]);

        Assert.Equal(0, _games.Quiz.GetCorrectlyAnsweredQuestionsAmount(false));
    }

    [Fact]
    public void EarlierMovesCountMultipliersEscapesAndPoints()
    {
        // The score is a plain sum that may drop below zero: 180 + 0 - 200 = -20. JokerUsed feeds
        // the multiplier count and EscapeUsed the escape count, once per flagged move.
        _games.Quiz.AddEarlierUserMoves(
        [
            new UserMove { GivenAnswer = 'a', CorrectAnswer = 'a', ScoreForQuestion = 180, JokerUsed = true },
            new UserMove { GivenAnswer = '-', CorrectAnswer = 'b', EscapeUsed = true },
            new UserMove { GivenAnswer = 'c', CorrectAnswer = 'b', ScoreForQuestion = -200 },
        ]);

        Assert.Equal((1, 1, -20, 3), (_games.Quiz.usedMultipliersAmount, _games.Quiz.usedEscapesAmount, _games.Quiz.score, _games.Quiz.earlierUserMoves.Count));
    }

    [Fact]
    public void ResetForgetsTheGameButKeepsReviewStartAndStatistics()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixSolo };
        // Gives the score, the multiplier count and the move list something to lose, so the zeros
        // after the reset prove that they were cleared.
        _games.Quiz.AddEarlierUserMoves([new UserMove { GivenAnswer = 'a', ScoreForQuestion = 90, JokerUsed = true }]);
        _games.Quiz.StartReviewAtQuestion(3);

        _games.Quiz.ResetForNewQuiz();

        Assert.Equal((0, 0, 0, 0, 0, false), (_games.Quiz.score, _games.Quiz.usedMultipliersAmount, _games.Quiz.usedEscapesAmount,
            _games.Quiz.opponentsLeftAmount, _games.Quiz.currentQuestionNumber, _games.Quiz.isUserEliminated));
        Assert.Empty(_games.Quiz.earlierUserMoves);
        Assert.Empty(_games.Quiz.categoryOptions);
        Assert.Null(_games.Quiz.currentQuestion);
        Assert.Null(_games.Quiz.currentStatus);
        // The start index has to survive the reset, so a review that was requested earlier still
        // opens at question 3.
        Assert.Equal(3, _games.Quiz.reviewStartIndex);
    }

    [Theory]
    [InlineData(RoomType.Versus1, ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW)]
    [InlineData(RoomType.MobrixLegacy, ViewNames.MOBRIX_REVIEW_QUESTION_VIEW)]
    public void ReviewOpensTheViewOfTheRoomType(RoomType type, string viewName)
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = type };

        _games.Quiz.StartReviewAtQuestion(2);
        // The view change needs frames to complete, so the current view is read only after
        // settling.
        _games.Framework.Settle();

        Assert.Equal(viewName, _games.CurrentView);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EarlierMovesAreThePlayersOwn(bool playerListedFirst)
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixLegacy };
        var own = new UserMovesAtQuestion { CurrentUser = new User { ID = 41 }, UserMoves = [Move('a', 'a', 120), Move('b', 'b', 80)] };
        var other = new UserMovesAtQuestion { CurrentUser = new User { ID = 61 }, UserMoves = [Move('c', 'c', 200)] };
        // The player's entry is placed first in one case and last in the other, so choosing by
        // position instead of by user ID 41 would fail one of them.
        _games.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse { AllUserMovesAtQuestion = playerListedFirst ? [own, other] : [other, own] });
        var received = 0;
        _games.Quiz.OnEarlierUserMovesReceived += () => received++;

        _games.Quiz.GetEarlierUserMoves();
        _games.RunUntil(() => received == 1);

        // The opponent's single move is also worth 200, so the score alone would not reveal a
        // mix-up; the count of 2 does.
        Assert.Equal((200, 2), (_games.Quiz.score, _games.Quiz.earlierUserMoves.Count));
        Assert.Equal(41, _games.Server.LastRequest<GetRoomStateRequest>(Endpoints.GetRoomState).User!.ID);
    }

    /// <summary>
    /// Covers a reply that arrives after the quiz was reset: it belongs to the previous game and
    /// must neither raise the event nor add moves or score. The order is request sent, reset, reply
    /// delivered, and the waits below enforce it.
    /// </summary>
    [Fact]
    public void AReplyForTheGameBeforeAResetChangesNothing()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixLegacy };
        var own = new UserMovesAtQuestion { CurrentUser = new User { ID = 41 }, UserMoves = [Move('a', 'a', 120)] };
        // The delay holds the reply back long enough for the reset to come in between.
        _games.Server.Answer(Endpoints.GetRoomState, 200, WireJson.Serialize(new GetRoomStateResponse { AllUserMovesAtQuestion = [own] }), TimeSpan.FromMilliseconds(100));
        var received = 0;
        _games.Quiz.OnEarlierUserMovesReceived += () => received++;

        _games.Quiz.GetEarlierUserMoves();
        // Waiting until the server has recorded the request makes sure the reset happens while the
        // call is outstanding, not before it was sent.
        _games.RunUntil(() => _games.Server.Paths.Count == 1);
        _games.Quiz.ResetForNewQuiz();
        _games.RunUntil(() => _games.Server.RepliesDone == 1);
        // The server being done does not mean the client has read the reply. The pause gives it
        // time to arrive, and the frames after it give a late handler the chance to run, so the
        // zeros below mean something.
        Thread.Sleep(100);
        _games.Framework.Run(0.5);

        Assert.Equal((0, 0, 0), (received, _games.Quiz.earlierUserMoves.Count, _games.Quiz.score));
    }

    [Fact]
    public void SoloStateFillsTheCountersAndShufflesThePendingQuestion()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixSolo };
        _games.Server.Answer(Endpoints.GetMobrixSoloRoomState, new GetMobrixSoloRoomStateResponse
        {
            CurrentQuestionNumber = 6,
            CurrentCategory = new Category { ID = 3, Name = "Geschiedenis" },
            CurrentQuestion = Question('b'),
            OpponentsLeft = 31,
            EscapesLeft = 1,
            JokersLeft = 0,
            IsUserEliminated = false,
            Score = 999,
        });
        var received = 0;
        _games.Quiz.OnMobrixGameStateReceived += () => received++;

        _games.Quiz.GetMobrixSoloGameState();
        _games.RunUntil(() => received == 1);

        // The reply gives what is left while the manager keeps what is used: 1 escape left becomes
        // 2 used, and 0 jokers left becomes 1 used. The 999 in the reply is not taken over, so the
        // score stays 0.
        Assert.Equal((2, 1, 31, 6, 0), (_games.Quiz.usedEscapesAmount, _games.Quiz.usedMultipliersAmount, _games.Quiz.opponentsLeftAmount,
            _games.Quiz.currentQuestionNumber, _games.Quiz.score));
        Assert.Equal("Geschiedenis", _games.Quiz.currentCategory!.Name);
        var order = _games.Quiz.currentAnswerOrder!;
        Assert.Same(_games.Quiz.currentQuestion, order.question);
        // The answers are shuffled, so the correct one is found through its index instead of a
        // fixed position. The letters are sorted in the next check for the same reason.
        Assert.Equal("Breda", order.answers[order.correctAnswerIndex]);
        Assert.Equal(['a', 'b', 'c'], order.originalAnswerIDs.Order());
    }

    [Fact]
    public void SoloAnswerWithoutEliminationsStillAdvancesTheQuestion()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixSolo };
        SetOpponentsLeft(20);
        // A null elimination count must take nothing off the 20 opponents, yet the question number
        // still moves from 0 to 1 and the next category and session value are taken over.
        _games.Server.Answer(Endpoints.SubmitQuestion, new SubmitQuestionResponse
        {
            Move = new UserMove { GivenAnswer = 'a', CorrectAnswer = 'a', UsersEliminated = null },
            SessionToken = 55,
            NextCategory = new Category { ID = 8, Name = "Natuur" },
        });

        Submit(new UserMove { GivenAnswer = 'a', TimeTaken = 4 });

        Assert.Equal((20, 1, "Natuur", 55), (_games.Quiz.opponentsLeftAmount, _games.Quiz.currentQuestionNumber, _games.Quiz.currentCategory!.Name,
            _games.Player.SessionToken));
    }

    [Fact]
    public void SoloAnswerTakesOffTheEliminatedOpponents()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixSolo };
        SetOpponentsLeft(20);
        _games.Server.Answer(Endpoints.SubmitQuestion, new SubmitQuestionResponse
        {
            Move = new UserMove { GivenAnswer = 'a', CorrectAnswer = 'a', UsersEliminated = 7, JokerUsed = true },
            SessionToken = 56,
        });

        Submit(new UserMove { GivenAnswer = 'a', JokerUsed = true, TimeTaken = 4 });

        // 20 opponents minus 7 eliminated leaves 13. The joker is flagged both in the submitted
        // move and in the reply, but may be counted only once.
        Assert.Equal((13, 1, 1), (_games.Quiz.opponentsLeftAmount, _games.Quiz.currentQuestionNumber, _games.Quiz.usedMultipliersAmount));
        // A reply without a next category leaves none selected.
        Assert.Null(_games.Quiz.currentCategory);
    }

    [Fact]
    public void DuelAnswerLeavesTheSoloCountersAlone()
    {
        var category = new Category { ID = 2, Name = "Sport" };
        // Only the user room is set here, yet the round is read through selectedRoom further down,
        // so selecting a user room must also select its room.
        _games.Rooms.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 4, RoomType = RoomType.Versus1, Round = 1 }, OtherUser = new User { ID = 61 } };
        _games.Server.Answer(Endpoints.SubmitCategory, new SubmitCategoryResponse { SessionToken = 60 });
        _games.Quiz.SubmitSelectedCategory(category);
        // The category call has to finish before the answer is submitted; reaching the quiz view
        // is the sign that it has.
        _games.RunUntil(() => _games.CurrentView == ViewNames.VERSUS_1_QUIZ_VIEW);
        _games.Server.Answer(Endpoints.SubmitQuestion, new SubmitQuestionResponse
        {
            Move = new UserMove { GivenAnswer = 'c', CorrectAnswer = 'c', ScoreForQuestion = 170, UsersEliminated = 4 },
            SessionToken = 61,
            EndOfRound = false,
            NextCategory = new Category { ID = 9, Name = "Muziek" },
        });

        Submit(new UserMove { GivenAnswer = 'c', TimeTaken = 3 });

        // The reply carries 4 eliminations, but a duel ignores them: opponents stay at 0 instead
        // of dropping to -4, and the question number does not advance. Score and session value are
        // still updated.
        Assert.Equal((0, 0, 170, 61), (_games.Quiz.currentQuestionNumber, _games.Quiz.opponentsLeftAmount, _games.Quiz.score, _games.Player.SessionToken));
        // The next category in the reply is not taken over in a duel; the one the player submitted
        // stays, as the same object.
        Assert.Same(category, _games.Quiz.currentCategory);
        Assert.Equal(2, _games.Rooms.selectedRoom!.Round);
        Assert.Equal(170, _games.Quiz.currentStatus!.Move!.ScoreForQuestion);
        Assert.Equal('c', _games.Server.LastRequest<SubmitQuestionRequest>(Endpoints.SubmitQuestion).UserMove!.GivenAnswer);
    }

    [Fact]
    public void QuestionReplyWithoutAQuestionStillRaisesTheEvent()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.Versus1, Round = 1 };
        _games.Server.Answer(Endpoints.GetQuestion, new GetQuestionResponse { Question = null });
        var received = 0;
        _games.Quiz.OnQuestionReceived += () => received++;

        _games.Quiz.GetQuestion();
        // This wait is itself a check: if a null question suppressed the event, RunUntil would
        // fail after ten seconds.
        _games.RunUntil(() => received == 1);

        Assert.Null(_games.Quiz.currentQuestion);
    }

    [Fact]
    public void ReviewAsksForTheQuestionNumberAfterTheIndex()
    {
        _games.Rooms.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 4, RoomType = RoomType.Versus1, Round = 3 } };
        _games.Server.Answer(Endpoints.GetQuestionResult, new GetQuestionResultResponse { Question = Question('b') });
        var received = 0;
        _games.Quiz.OnQuestionForReviewReceived += () => received++;

        _games.Quiz.GetQuestionForReview(4);
        _games.RunUntil(() => received == 1);

        // The manager takes a zero-based index while the server numbers questions from 1, so index
        // 4 is requested as question 5.
        Assert.Equal(5, _games.Server.LastRequest<GetQuestionResultRequest>(Endpoints.GetQuestionResult).QuestionNumber);
        Assert.Equal("Breda", _games.Quiz.currentAnswerOrder!.answers[_games.Quiz.currentAnswerOrder.correctAnswerIndex]);
    }

    [Fact]
    public void StatisticsCopyTheSoloVictoriesOntoThePlayer()
    {
        _games.Server.Answer(Endpoints.GetStats, new GetStatsResponse { MobrixVictories = 3, MobrixPlayed = 10, MobrixBestRank = 1 });
        var received = 0;
        _games.Quiz.OnStatisticsReceived += () => received++;

        _games.Quiz.GetStatistics();
        _games.RunUntil(() => received == 1);

        // The victories are written to the signed-in player as well as kept in the statistics, so
        // screens reading the user see the new number.
        Assert.Equal(3, _games.Player.MobrixVictories);
        Assert.Equal(10, _games.Quiz.stats!.MobrixPlayed);
    }

    [Fact]
    public void FailedAnswerChangesNothing()
    {
        _games.Rooms.selectedRoom = new Room { ID = 4, RoomType = RoomType.MobrixSolo };
        _games.Server.Answer(Endpoints.SubmitQuestion, 555, WireJson.Serialize(new Error("Helaas", "Deze vraag is al beantwoord.", ErrorCode.Stay)));
        var submitted = 0;
        _games.Quiz.OnAnswerSubmitted += () => submitted++;

        _games.Quiz.SubmitAnswer(new UserMove { GivenAnswer = 'a', TimeTaken = 2 });

        // Waiting for the message box ensures that the failure has been handled before the state
        // is checked; without it the zeros could merely mean that no reply had come in yet.
        Assert.Equal("Deze vraag is al beantwoord.", _games.RunUntilMessageBox());
        // The session value is still the 1 that the harness gave the player, so a failed call must
        // not replace it.
        Assert.Equal((0, 0, 1), (submitted, _games.Quiz.earlierUserMoves.Count, _games.Player.SessionToken));
        Assert.Null(_games.Quiz.currentStatus);
    }

    /// <inheritdoc/>
    public void Dispose() => _games.Dispose();

    private static UserMove Move(char given, char correct, int score) =>
        new() { GivenAnswer = given, CorrectAnswer = correct, ScoreForQuestion = score };

    /// <summary>
    /// Answer B is "Breda", so tests that pass 'b' expect that text at the correct index after
    /// shuffling.
    /// </summary>
    private static Question Question(char correct) => new()
    {
        ID = 17,
        QuestionText = "Welke stad ligt in Noord-Brabant?",
        AnswerA = "Zwolle",
        AnswerB = "Breda",
        AnswerC = "Assen",
        CorrectAnswer = correct,
    };

    /// <summary>
    /// Brings the opponent count in through a real state call. With 3 escapes and 1 joker left, the
    /// used counts come out at zero, so later increments can be read directly. Callers select a
    /// solo room first.
    /// </summary>
    private void SetOpponentsLeft(int opponents)
    {
        _games.Server.Answer(Endpoints.GetMobrixSoloRoomState, new GetMobrixSoloRoomStateResponse { OpponentsLeft = opponents, EscapesLeft = 3, JokersLeft = 1 });
        var received = 0;
        _games.Quiz.OnMobrixGameStateReceived += () => received++;
        _games.Quiz.GetMobrixSoloGameState();
        _games.RunUntil(() => received == 1);
    }

    /// <summary>
    /// Submits a move and returns once the manager has reported it. The caller must have set a
    /// successful reply for SubmitQuestion, because a failed one raises no event and the wait would
    /// end in a test failure.
    /// </summary>
    private void Submit(UserMove move)
    {
        var submitted = 0;
        _games.Quiz.OnAnswerSubmitted += () => submitted++;
        _games.Quiz.SubmitAnswer(move);
        _games.RunUntil(() => submitted == 1);
    }
}
