/*
 * Plays one question of a duel or of a solo game against a running server and checks what the
 * client's managers hold afterwards. The tests register a player at the server, sign it in on the
 * headless client and start a game through the search manager. From there they count an event,
 * send a request and run frames until the count shows the reply has arrived. The managers keep
 * state between steps, so the order matters: the duel is selected before its categories are asked
 * for, and a category is submitted before the question and its answer.
 */
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Games;

[Collection(GamesCollection.NAME)]
public sealed class QuizFlowTests : GamesFlowTest
{
    [Fact]
    public async Task DuelQuestionPlayedThroughTheQuizManagerUpdatesTheCounters()
    {
        Client.SignIn(await Server.RegisterAsync());
        var returned = 0;
        Client.Search.OnRoomReturned += () => returned++;
        Client.Search.CompeteRandom(RoomType.Versus1);
        Client.RunUntil(() => returned == 1, "the random duel");
        // No opponent is there at first. The list is read again until the bot, which waits 1.5
        // seconds (BOT_WAIT), shows up as the other user, and that later row is the one to select.
        var duel = Client.FetchRoomsUntil(r => r.OtherUser != null, "a bot to join");
        Client.Quiz.ResetForNewQuiz();
        Client.Rooms.selectedUserRoom = duel;

        var offered = 0;
        Client.Quiz.OnCategoryOptionsReceived += () => offered++;
        Client.Quiz.GetCategoryOptions();
        Client.RunUntil(() => offered == 1, "the category offer");
        Assert.Equal(3, Client.Quiz.categoryOptions.Count);

        // Takes the second of the three options, so the Same check below would fail if the manager
        // kept the first one. No event is counted here: the switch to the quiz view is the sign
        // that the choice went through.
        Client.Quiz.SubmitSelectedCategory(Client.Quiz.categoryOptions[1]);
        Client.RunUntilView(ViewNames.VERSUS_1_QUIZ_VIEW);
        Assert.Equal(1, Client.Rooms.selectedRoom!.Round);
        Assert.Same(Client.Quiz.categoryOptions[1], Client.Quiz.currentCategory);

        var asked = 0;
        Client.Quiz.OnQuestionReceived += () => asked++;
        Client.Quiz.GetQuestion();
        Client.RunUntil(() => asked == 1, "the first question");
        var order = Client.Quiz.currentAnswerOrder!;
        // The letters are sorted before the comparison, so the answers may be shown in any order
        // as long as a, b and c each occur once.
        Assert.Equal(['a', 'b', 'c'], order.originalAnswerIDs.Order());
        Assert.Equal(3, order.answers.Count(a => !string.IsNullOrEmpty(a)));

        var answered = 0;
        Client.Quiz.OnAnswerSubmitted += () => answered++;
        // The first letter shown may be right or wrong, so the checks below take the expected
        // score and count from the move's CorrectAnswer.
        var given = order.originalAnswerIDs[0];
        Client.Quiz.SubmitAnswer(new UserMove { GivenAnswer = given, TimeTaken = 2 });
        Client.RunUntil(() => answered == 1, "the answer's reply");

        var status = Client.Quiz.currentStatus!;
        var move = Assert.Single(Client.Quiz.earlierUserMoves);
        // The signed-in player must hold the same session token as the status that came with the
        // answer.
        Assert.Equal(status.SessionToken, Client.Player!.SessionToken);
        Assert.Equal((given, move.ScoreForQuestion), (move.GivenAnswer, Client.Quiz.score));
        // A right answer given after 2 seconds scores 180, a wrong one 0.
        Assert.Equal(move.CorrectAnswer == given ? 180 : 0, move.ScoreForQuestion);
        Assert.Equal(1, Client.Quiz.GetAnsweredQuestionsAmount(true));
        Assert.Equal(move.CorrectAnswer == given ? 1 : 0, Client.Quiz.GetCorrectlyAnsweredQuestionsAmount(true));
        Assert.False(status.EndOfRound);
    }

    [Fact]
    public async Task DuelMovesAreReadBackForTheSignedInPlayer()
    {
        Client.SignIn(await Server.RegisterAsync());
        var returned = 0;
        Client.Search.OnRoomReturned += () => returned++;
        Client.Search.CompeteRandom(RoomType.Versus1);
        Client.RunUntil(() => returned == 1, "the random duel");
        Client.Rooms.selectedUserRoom = Client.FetchRoomsUntil(r => r.OtherUser != null, "a bot to join");
        // A question is played first so that the server has a move to return. The quiz manager is
        // then reset before the moves are fetched, and the last check expects the player's one
        // move in it again.
        PlayFirstQuestion();
        Client.Quiz.ResetForNewQuiz();

        var received = 0;
        Client.Rooms.OnRoomUserMovesReceived += () => received++;
        Client.Rooms.GetRoomUserMoves();
        Client.RunUntil(() => received == 1, "the duel's moves");

        // Two entries come back although the player answered one question; the player's own is at
        // index 0.
        Assert.Equal(2, Client.Rooms.roomUserMoves.Count);
        Assert.Equal(Client.Player!.ID, Client.Rooms.roomUserMoves[0].CurrentUser!.ID);
        Assert.Single(Client.Rooms.roomCategories!);
        Assert.Single(Client.Quiz.earlierUserMoves);
    }

    [Fact]
    public async Task SoloQuestionPlayedThroughTheQuizManagerAdvancesTheGame()
    {
        Client.SignIn(await Server.RegisterAsync());
        Client.Search.CompeteRandom(RoomType.MobrixLegacy);
        Client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        Client.Quiz.ResetForNewQuiz();

        var stated = 0;
        Client.Quiz.OnMobrixGameStateReceived += () => stated++;
        Client.Quiz.GetMobrixSoloGameState();
        Client.RunUntil(() => stated == 1, "the solo state");
        Assert.Equal((0, 0, false), (Client.Quiz.usedEscapesAmount, Client.Quiz.usedMultipliersAmount, Client.Quiz.isUserEliminated));
        // Opponents and question number are kept from before the answer, because the checks at the
        // end measure the change against them.
        var opponents = Client.Quiz.opponentsLeftAmount;
        var number = Client.Quiz.currentQuestionNumber;
        Assert.True(opponents > 0);

        var chosen = 0;
        Client.Quiz.OnMobrixDifficultySubmitted += () => chosen++;
        Client.Quiz.SubmitMobrixCategoryDifficulty(Difficulty.Makkelijk);
        Client.RunUntil(() => chosen == 1, "the solo question");
        var question = Client.Quiz.currentQuestion!;
        // The client is handed '?' in place of the right letter, which is why the answer below is
        // looked up in the server's own question bank.
        Assert.Equal('?', question.CorrectAnswer);

        var answered = 0;
        Client.Quiz.OnAnswerSubmitted += () => answered++;
        Client.Quiz.SubmitAnswer(new UserMove { GivenAnswer = Server.CorrectLetter(question), TimeTaken = 3 });
        Client.RunUntil(() => answered == 1, "the answer's reply");

        var move = Assert.Single(Client.Quiz.earlierUserMoves);
        Assert.Equal(move.CorrectAnswer, move.GivenAnswer);
        Assert.Equal(number + 1, Client.Quiz.currentQuestionNumber);
        // A move without an elimination count is taken as zero. With 100 opponents left and 30
        // eliminated, 70 must remain.
        Assert.Equal(opponents - (move.UsersEliminated ?? 0), Client.Quiz.opponentsLeftAmount);
        // The category named in the reply is already the current one, as the same object, without
        // a further request from the test.
        Assert.Same(Client.Quiz.currentStatus!.NextCategory, Client.Quiz.currentCategory);
        Assert.Equal(Client.Quiz.currentStatus.SessionToken, Client.Player!.SessionToken);
    }

    /// <summary>
    /// Needs a signed-in player and a selected duel that a bot has joined. It answers 'a' whether
    /// or not that is right, so callers can rely on a move having been made but not on its score.
    /// </summary>
    private void PlayFirstQuestion()
    {
        var offered = 0;
        Client.Quiz.OnCategoryOptionsReceived += () => offered++;
        Client.Quiz.GetCategoryOptions();
        Client.RunUntil(() => offered == 1, "the category offer");
        Client.Quiz.SubmitSelectedCategory(Client.Quiz.categoryOptions[0]);
        Client.RunUntilView(ViewNames.VERSUS_1_QUIZ_VIEW);
        var asked = 0;
        Client.Quiz.OnQuestionReceived += () => asked++;
        Client.Quiz.GetQuestion();
        Client.RunUntil(() => asked == 1, "the question");
        var answered = 0;
        Client.Quiz.OnAnswerSubmitted += () => answered++;
        Client.Quiz.SubmitAnswer(new UserMove { GivenAnswer = 'a', TimeTaken = 5 });
        Client.RunUntil(() => answered == 1, "the answer's reply");
    }
}
