/*
 * Plays the solo game against 50 opponents through the client's screens and compares what they
 * show with the server's own figures. One test runs a whole game to elimination, the other leaves
 * a game with a question open and resumes it. Each test gets its own server from InitializeAsync
 * and a client created on first use. StateAsync asks the server for the current room's state, and
 * AssertOpponentsAgreeAsync uses it to check both the client's counter and the number on screen.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Solo;

/// <summary>The solo game against 50 played through its real screens against a real server: intro, both difficulties, the multiplier, an escape, going out and the result sentences.</summary>
[Collection(GamesCollection.NAME)]
public sealed class SoloPlayTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test body runs.
    /// </summary>
    private GamesServer? _server;
    private SoloClient? _client;

    private GamesServer Server => _server!;

    /// <summary>
    /// The client needs the server's address, so it cannot be created before InitializeAsync has
    /// finished.
    /// </summary>
    private SoloClient Client => _client ??= new SoloClient(Server);

    /// <inheritdoc/>
    public async Task InitializeAsync() => _server = await GamesServer.StartAsync();

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        // Disposes the client first, while its server still runs, and only if a test created one.
        _client?.Dispose();
        await Server.DisposeAsync();
    }

    [Fact]
    public async Task NewPlayerPlaysFromTheIntroToTheResultSentencesWithTheServersFigures()
    {
        Client.SignIn(await Server.RegisterAsync());
        Client.StartSolo();
        Client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        // A new game has nothing to resume, so the intro's continue text is empty; the other test
        // checks the filled form.
        Assert.Equal(string.Empty, Client.View<NewMobrixIntroView>(ViewNames.NEW_MOBRIX_INTRO_VIEW).continuePlayingText);
        Client.Click(NewMobrixIntroView.START_BUTTON);

        // Question 1: easy, the correct answer with the multiplier.
        var state = await StateAsync();
        var choice = _AtDifficultyChoice();
        // The category comes from the server's state and is shown in capitals, and no opponent has
        // gone out yet.
        Assert.Equal((state.CurrentCategory!.Name!.ToUpperInvariant(), "50"), (choice.categoryText, choice.remainingOpponentsItem!.valueText));
        Client.Click(NewMobrixDifficultySelectView.CONTENT_PANEL + "/" + NewMobrixDifficultySelectView.EASY_DIFFICULTY_BUTTON);
        var view = Client.RunUntilQuestion();
        var question = Client.Quiz.currentQuestion!;
        // The client receives '?' in place of the right letter, so the test has to ask the server
        // for it.
        Assert.Equal('?', question.CorrectAnswer);
        // The answers are shown in an order of their own, and this list holds the original letter
        // for each place on screen. With the order c, a, b and 'a' as the right letter, the result
        // is 1, the second item.
        var correct = Client.Quiz.currentAnswerOrder!.originalAnswerIDs.IndexOf(Server.CorrectLetter(question));
        // Clicking the multiplier button also gives the answer, so no separate click on the answer
        // follows.
        view.answerItems[correct].multiplierButton!.Click();
        Client.RunUntilContinue(view);
        Assert.Equal((AnswerItemState.Correct, OutcomeMark.Correct, 1), (view.answerItems[correct].currentState, view.answerItems[correct].mark, Client.Quiz.usedMultipliersAmount));
        // After a correct answer the other items keep their default state; none is marked wrong.
        Assert.All(view.answerItems.Where(a => a != view.answerItems[correct]), a => Assert.Equal(AnswerItemState.Default, a.currentState));
        await AssertOpponentsAgreeAsync(view.remainingOpponentsItem!);
        // The steps below need a second question, which only comes while opponents remain.
        Assert.True(Client.Quiz.opponentsLeftAmount > 0, "an easy question left opponents in");
        view.continueButton!.Click();

        // Question 2: hard, escaped; the multiplier is gone for the rest of the game.
        choice = _AtDifficultyChoice();
        Assert.Equal(Client.Quiz.opponentsLeftAmount.ToString(), choice.remainingOpponentsItem!.valueText);
        Client.Click(NewMobrixDifficultySelectView.CONTENT_PANEL + "/" + NewMobrixDifficultySelectView.HARD_DIFFICULTY_BUTTON);
        view = Client.RunUntilQuestion();
        // The multiplier was spent on question 1, so its button is off on each answer.
        Assert.All(view.answerItems, a => Assert.False(a.multiplierButton!.Interactable));
        // Escapes open one at a time: only the first can be used now, and once it is spent only
        // the second can, as question 3 checks.
        Assert.Equal([true, false, false], view.escapeItems.Select(e => e.button!.Interactable));
        view.escapeItems[0].button!.Click();
        Client.RunUntilContinue(view);
        Assert.Equal((1, true), (Client.Quiz.usedEscapesAmount, view.escapeUsed));
        // After the escape the screen reveals the right answer, and exactly one item may be marked
        // so.
        Assert.Single(view.answerItems, a => a.currentState == AnswerItemState.Correct);
        await AssertOpponentsAgreeAsync(view.remainingOpponentsItem!);
        view.continueButton!.Click();

        // Question 3: hard, answered wrong: the player is out.
        _AtDifficultyChoice();
        Client.Click(NewMobrixDifficultySelectView.CONTENT_PANEL + "/" + NewMobrixDifficultySelectView.HARD_DIFFICULTY_BUTTON);
        view = Client.RunUntilQuestion();
        Assert.Equal([false, true, false], view.escapeItems.Select(e => e.button!.Interactable));
        question = Client.Quiz.currentQuestion!;
        // Moves one place on from the right answer and wraps around the three items, so place 2
        // gives 0 and the result is never the right one.
        var wrong = (Client.Quiz.currentAnswerOrder!.originalAnswerIDs.IndexOf(Server.CorrectLetter(question)) + 1) % 3;
        view.answerItems[wrong].defaultButton!.Click();
        Client.RunUntilContinue(view);
        Assert.Equal((AnswerItemState.Incorrect, OutcomeMark.Incorrect), (view.answerItems[wrong].currentState, view.answerItems[wrong].mark));
        await AssertOpponentsAgreeAsync(view.remainingOpponentsItem!);
        view.continueButton!.Click();

        Client.RunUntilView(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
        // Read again after the game, because the state fetched at the start still has the opening
        // figures.
        var end = await StateAsync();
        Assert.True(end.IsUserEliminated);
        var results = Client.View<NewMobrixResultsView>(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
        Assert.Equal("Helaas, je bent afgevallen.", results.resultsText1);
        // The escaped question counts as answered well, which makes two with question 1. The
        // opponents beaten are 50 minus those left, so 12 left would read as 38.
        Assert.Equal($"Je hebt 2 vragen goed beantwoord en {50 - end.OpponentsLeft} tegenstanders weggespeeld!", results.resultsText2);
    }

    /// <summary>
    /// Answers one question, opens a second and leaves it unanswered, then checks that the intro
    /// and the resumed question match what was left behind.
    /// </summary>
    [Fact]
    public async Task LeftGameResumesFromTheIntroWithItsPendingQuestionAndOpponentsLeft()
    {
        Client.SignIn(await Server.RegisterAsync());
        Client.StartSolo();
        Client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        Client.Click(NewMobrixIntroView.START_BUTTON);
        _AtDifficultyChoice();
        Client.Click(NewMobrixDifficultySelectView.CONTENT_PANEL + "/" + NewMobrixDifficultySelectView.EASY_DIFFICULTY_BUTTON);
        var view = Client.RunUntilQuestion();
        var question = Client.Quiz.currentQuestion!;
        // Uses the default button, so the multiplier is not spent in this game.
        view.answerItems[Client.Quiz.currentAnswerOrder!.originalAnswerIDs.IndexOf(Server.CorrectLetter(question))].defaultButton!.Click();
        Client.RunUntilContinue(view);
        view.continueButton!.Click();
        _AtDifficultyChoice();
        Client.Click(NewMobrixDifficultySelectView.CONTENT_PANEL + "/" + NewMobrixDifficultySelectView.EASY_DIFFICULTY_BUTTON);
        // The question text and the opponents left are noted before leaving, as the reset further
        // down clears the client's counters.
        var pending = Client.RunUntilQuestion().questionText;
        var left = Client.Quiz.opponentsLeftAmount;

        // The player leaves (the main menu resets the counters) and comes back through the intro.
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        Client.RunUntil(() => Client.CurrentView == ViewNames.MAIN_MENU_VIEW, "the main menu");
        // With the counters reset, the figure on the intro cannot be a leftover of the earlier
        // play.
        Client.Quiz.ResetForNewQuiz();
        ViewsManager.Instance.ShowView(ViewNames.NEW_MOBRIX_INTRO_VIEW, true);
        Client.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        Assert.Equal($"Je speelt verder waar je was gebleven. Er zijn nog {left} tegenstanders over.",
            Client.View<NewMobrixIntroView>(ViewNames.NEW_MOBRIX_INTRO_VIEW).continuePlayingText);
        Client.Click(NewMobrixIntroView.START_BUTTON);
        // Start leads straight to the open question; its difficulty was already chosen, so the
        // choice screen is skipped.
        view = Client.RunUntilQuestion();
        // The same question returns, and its right answer is still withheld from the client.
        Assert.Equal((pending, '?'), (view.questionText, Client.Quiz.currentQuestion!.CorrectAnswer));
        // The resumed countdown must have time left but no more than 15.
        Assert.InRange(ViewsManager.Instance.topBarItem!.quizTimerItem!.timeLeft, 1, 15);
    }

    private NewMobrixDifficultySelectView _AtDifficultyChoice()
    {
        Client.RunUntilView(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
        return Client.View<NewMobrixDifficultySelectView>(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
    }

    /// <summary>
    /// Uses the client's signed-in user and selected room, so it can only be called once a game has
    /// been started.
    /// </summary>
    private Task<GetMobrixSoloRoomStateResponse> StateAsync() => Server.PostAsync<GetMobrixSoloRoomStateRequest, GetMobrixSoloRoomStateResponse>(
        Endpoints.GetMobrixSoloRoomState,
        new GetMobrixSoloRoomStateRequest { User = UserManager.Instance.currentUser, Room = Vantrel.Client.Games.RoomsManager.Instance.selectedRoom });

    /// <summary>
    /// Call it after the outcome is on screen; earlier, the server could already have counted an
    /// answer that the client has not yet shown.
    /// </summary>
    private async Task AssertOpponentsAgreeAsync(RemainingOpponentsItem shown)
    {
        var left = (await StateAsync()).OpponentsLeft;
        Assert.Equal((left, left.ToString()), (Client.Quiz.opponentsLeftAmount, shown.valueText));
    }
}
