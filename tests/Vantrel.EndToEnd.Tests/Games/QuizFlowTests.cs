using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Games;

[Collection(GamesCollection.NAME)]
public sealed class QuizFlowTests : IAsyncLifetime
{
    private GamesServer _server = null!;
    private GamesClient? _started;

    /// <inheritdoc/>
    public async Task InitializeAsync()
    {
        _server = await GamesServer.StartAsync();
    }

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        _started?.Dispose();
        await _server.DisposeAsync();
    }

    // The engine is bound to the test's own flow of execution, so the client is made on first use inside the test.
    private GamesClient _client => _started ??= new GamesClient(_server);

    [Fact]
    public async Task DuelQuestionPlayedThroughTheQuizManagerUpdatesTheCounters()
    {
        _client.SignIn(await _server.RegisterAsync());
        var returned = 0;
        _client.Search.OnRoomReturned += () => returned++;
        _client.Search.CompeteRandom(RoomType.Versus1);
        _client.RunUntil(() => returned == 1, "the random duel");
        var duel = _client.FetchRoomsUntil(r => r.OtherUser != null, "a bot to join");
        _client.Quiz.ResetForNewQuiz();
        _client.Rooms.selectedUserRoom = duel;

        var offered = 0;
        _client.Quiz.OnCategoryOptionsReceived += () => offered++;
        _client.Quiz.GetCategoryOptions();
        _client.RunUntil(() => offered == 1, "the category offer");
        Assert.Equal(3, _client.Quiz.categoryOptions.Count);

        _client.Quiz.SubmitSelectedCategory(_client.Quiz.categoryOptions[1]);
        _client.RunUntilView(ViewNames.VERSUS_1_QUIZ_VIEW);
        Assert.Equal(1, _client.Rooms.selectedRoom!.Round);
        Assert.Same(_client.Quiz.categoryOptions[1], _client.Quiz.currentCategory);

        var asked = 0;
        _client.Quiz.OnQuestionReceived += () => asked++;
        _client.Quiz.GetQuestion();
        _client.RunUntil(() => asked == 1, "the first question");
        var question = _client.Quiz.currentQuestion!;
        Assert.Equal(['a', 'b', 'c'], question.originalAnswerIDs.Order());
        Assert.Equal(3, question.answers.Count(a => !string.IsNullOrEmpty(a)));

        var answered = 0;
        _client.Quiz.OnAnswerSubmitted += () => answered++;
        var given = question.originalAnswerIDs[0];
        _client.Quiz.SubmitAnswer(new UserMove { GivenAnswer = given, TimeTaken = 2 });
        _client.RunUntil(() => answered == 1, "the answer's reply");

        var status = _client.Quiz.currentStatus!;
        var move = Assert.Single(_client.Quiz.earlierUserMoves);
        Assert.Equal(status.SessionToken, _client.Player!.SessionToken);
        Assert.Equal((given, move.ScoreForQuestion), (move.GivenAnswer, _client.Quiz.score));
        Assert.Equal(move.CorrectAnswer == given ? 180 : 0, move.ScoreForQuestion);
        Assert.Equal(1, _client.Quiz.GetAnsweredQuestionsAmount(true));
        Assert.Equal(move.CorrectAnswer == given ? 1 : 0, _client.Quiz.GetCorrectlyAnsweredQuestionsAmount(true));
        Assert.False(status.EndOfRound);
    }

    [Fact]
    public async Task DuelMovesAreReadBackForTheSignedInPlayer()
    {
        _client.SignIn(await _server.RegisterAsync());
        var returned = 0;
        _client.Search.OnRoomReturned += () => returned++;
        _client.Search.CompeteRandom(RoomType.Versus1);
        _client.RunUntil(() => returned == 1, "the random duel");
        _client.Rooms.selectedUserRoom = _client.FetchRoomsUntil(r => r.OtherUser != null, "a bot to join");
        PlayFirstQuestion();
        _client.Quiz.ResetForNewQuiz();

        var received = 0;
        _client.Rooms.OnRoomUserMovesReceived += () => received++;
        _client.Rooms.GetRoomUserMoves();
        _client.RunUntil(() => received == 1, "the duel's moves");

        Assert.Equal(2, _client.Rooms.roomUserMoves.Count);
        Assert.Equal(_client.Player!.ID, _client.Rooms.roomUserMoves[0].CurrentUser!.ID);
        Assert.Single(_client.Rooms.roomCategories!);
        Assert.Single(_client.Quiz.earlierUserMoves);
    }

    [Fact]
    public async Task SoloQuestionPlayedThroughTheQuizManagerAdvancesTheGame()
    {
        _client.SignIn(await _server.RegisterAsync());
        _client.Search.CompeteRandom(RoomType.MobrixLegacy);
        _client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        _client.Quiz.ResetForNewQuiz();

        var stated = 0;
        _client.Quiz.OnMobrixGameStateReceived += () => stated++;
        _client.Quiz.GetMobrixSoloGameState();
        _client.RunUntil(() => stated == 1, "the solo state");
        Assert.Equal((0, 0, false), (_client.Quiz.usedEscapesAmount, _client.Quiz.usedMultipliersAmount, _client.Quiz.isUserEliminated));
        var opponents = _client.Quiz.opponentsLeftAmount;
        var number = _client.Quiz.currentQuestionNumber;
        Assert.True(opponents > 0);

        var chosen = 0;
        _client.Quiz.OnMobrixDifficultySubmitted += () => chosen++;
        _client.Quiz.SubmitMobrixCategoryDifficulty(Difficulty.Makkelijk);
        _client.RunUntil(() => chosen == 1, "the solo question");
        var question = _client.Quiz.currentQuestion!;

        var answered = 0;
        _client.Quiz.OnAnswerSubmitted += () => answered++;
        _client.Quiz.SubmitAnswer(new UserMove { GivenAnswer = question.originalAnswerIDs[question.correctAnswerIndex], TimeTaken = 3 });
        _client.RunUntil(() => answered == 1, "the answer's reply");

        var move = Assert.Single(_client.Quiz.earlierUserMoves);
        Assert.Equal(move.CorrectAnswer, move.GivenAnswer);
        Assert.Equal(number + 1, _client.Quiz.currentQuestionNumber);
        Assert.Equal(opponents - (move.UsersEliminated ?? 0), _client.Quiz.opponentsLeftAmount);
        Assert.Same(_client.Quiz.currentStatus!.NextCategory, _client.Quiz.currentCategory);
        Assert.Equal(_client.Quiz.currentStatus.SessionToken, _client.Player!.SessionToken);
    }

    private void PlayFirstQuestion()
    {
        var offered = 0;
        _client.Quiz.OnCategoryOptionsReceived += () => offered++;
        _client.Quiz.GetCategoryOptions();
        _client.RunUntil(() => offered == 1, "the category offer");
        _client.Quiz.SubmitSelectedCategory(_client.Quiz.categoryOptions[0]);
        _client.RunUntilView(ViewNames.VERSUS_1_QUIZ_VIEW);
        var asked = 0;
        _client.Quiz.OnQuestionReceived += () => asked++;
        _client.Quiz.GetQuestion();
        _client.RunUntil(() => asked == 1, "the question");
        var answered = 0;
        _client.Quiz.OnAnswerSubmitted += () => answered++;
        _client.Quiz.SubmitAnswer(new UserMove { GivenAnswer = 'a', TimeTaken = 5 });
        _client.RunUntil(() => answered == 1, "the answer's reply");
    }
}
