/*
 * Plays one legacy solo game through the client's screens and then checks its results, its review
 * and a stored question report. xUnit calls InitializeAsync before the test, which starts a server
 * that hands out the older game, and DisposeAsync after it; the client is created on first use.
 * The test runs in one fixed order, since the results need a finished game and the review needs
 * the results. The private helpers wait for a screen to take input before they click, as frames
 * only advance inside the client's run methods.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Client.Account;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;
using Vantrel.Server.Reports;
using Vantrel.Server.Storage;

namespace Vantrel.EndToEnd.Tests.Solo;

/// <summary>The older game against the hundred, on a server that hands it out: played through its screens to the end, its results, and the review with explanation and a report.</summary>
[Collection(GamesCollection.NAME)]
public sealed class LegacyPlayTests : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has run; the Server property relies on that order.
    /// </summary>
    private GamesServer? _server;
    private SoloClient? _client;

    private GamesServer Server => _server!;

    /// <summary>
    /// Created on first use because the constructor needs the address of a started server. Later
    /// reads return the same client.
    /// </summary>
    private SoloClient Client => _client ??= new SoloClient(Server);

    /// <inheritdoc/>
    public async Task InitializeAsync() => _server = await GamesServer.StartAsync(legacySolo: true);

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        // The client goes before the server it talks to, and is skipped if the test failed before
        // using it.
        _client?.Dispose();
        await Server.DisposeAsync();
    }

    [Fact]
    public async Task OlderGameIsPlayedToItsResultsAndReviewedWithAnExplanationAndAReport()
    {
        // A player has to be signed in before the game is started, because the requests are made
        // in that player's name.
        Client.SignIn(await Server.RegisterAsync());
        Client.StartSolo();
        Client.RunUntilView(ViewNames.MOBRIX_INTRO_VIEW);
        Client.Click(MobrixIntroView.START_BUTTON);

        // Correct, then an escape (never on the first question), then a wrong answer that ends the game.
        var quiz = _NextQuestion();
        _Answer(quiz, correct: true);
        quiz = _Continue(quiz);
        // Both the group around the escapes and the first button must take input, otherwise the
        // click below could come too early.
        Client.RunUntil(() => quiz.escapesItem!.Node.GetComponent<CanvasGroup>()!.Interactable && quiz.escapesItem.escapeButtons[0].buttonComponent!.Interactable, "the escapes");
        quiz.escapesItem!.escapeButtons[0].buttonComponent!.Click();
        quiz = _Continue(quiz);
        _Answer(quiz, correct: false);
        // _Continue is not used here, because it waits for a next question and the wrong answer
        // leads to the end screen instead.
        Client.RunUntil(() => quiz.continueButton?.Node.ActiveSelf == true, "the continue button");
        quiz.continueButton!.Click();
        Client.RunUntilView(ViewNames.MOBRIX_END_VIEW);
        Client.Click(MobrixEndView.CLOSE_BUTTON);
        Client.RunUntil(() => Client.CurrentView == ViewNames.MAIN_MENU_VIEW, "the main menu");

        // Reloads the games list and selects this room's entry, which has to be in place before
        // the results are asked for.
        Client.SelectCurrentRoom();
        Client.Rooms.GetRoomResults();
        Client.RunUntilView(ViewNames.MOBRIX_RESULTS_VIEW);
        var results = Client.View<MobrixResultsView>(ViewNames.MOBRIX_RESULTS_VIEW);
        var moves = Client.Rooms.roomResult!.UserMoves!;
        Assert.Equal(3, moves.Count);
        Assert.Equal(10, results.questionResultItems.Count);
        // Three questions were played, so rows 0 to 2 are enabled and the other seven of the ten
        // are disabled.
        Assert.Equal([false, false, false, true, true, true, true, true, true, true], results.questionResultItems.Select(r => r.disabled));
        // Only the second question was escaped, so only the second row carries the escape text.
        // The next check shows that an escaped question still counts as correct.
        Assert.Equal(["", "25%", ""], results.questionResultItems.Take(3).Select(r => r.escapeText));
        Assert.Equal([OutcomeMark.Correct, OutcomeMark.Correct, OutcomeMark.Incorrect], results.questionResultItems.Take(3).Select(r => r.outcome));
        // The expected total is summed from the moves the server returned, so the check holds
        // whatever the scores turn out to be.
        Assert.Equal("Score: " + moves.Sum(m => m.ScoreForQuestion), results.totalScoreText);
        Assert.Equal("Plaats: " + Client.Rooms.roomResult.Rank + "e", results.rankText);

        // A question never played cannot be reviewed.
        Client.PickQuestion(results, 6);
        Client.RunUntil(() => Client.MessageBoxes.Top != null, "the message");
        Assert.Equal("Vraag niet beschikbaar", Client.MessageBoxes.Top?.Title);
        Client.MessageBoxes.Dismiss();

        Client.PickQuestion(results, 0);
        Client.RunUntilView(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW);
        var review = Client.View<MobrixReviewQuestionView>(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW);
        // Review indexes start at zero: three moves give a last index of 2, and at index 0 there
        // is nothing to go back to.
        Assert.Equal((0, 2), (review.currentQuestionIndex, review.lastQuestionIndex));
        Assert.False(review.prevButton!.Interactable);
        Assert.False(string.IsNullOrWhiteSpace(review.explanationText));
        Assert.Equal(OutcomeMark.Correct, review.questionItem!.answerItems.Single(a => a.answerID == moves[0].CorrectAnswer).mark);
        review.nextButton!.Click();
        // Waiting for the index alone is not enough, since input may still be locked, and the next
        // click needs it free.
        Client.RunUntil(() => review.currentQuestionIndex == 1 && !ViewsManager.Instance.IsInteractionLocked, "question 2");
        Assert.Equal(("25%", OutcomeMark.Correct), (review.answerReviewItemPlayer!.escapeText, review.answerReviewItemPlayer.outcome));
        review.nextButton.Click();
        Client.RunUntil(() => review.currentQuestionIndex == 2 && !ViewsManager.Instance.IsInteractionLocked, "question 3");
        // The last played question is marked wrong but not disabled: the question on which the
        // player goes out still counts as played.
        Assert.Equal((OutcomeMark.Incorrect, false, false), (review.answerReviewItemPlayer.outcome, review.nextButton.Interactable, review.answerReviewItemPlayer.disabled));

        // Reporting the third question stores the report on the server.
        review.reportButton!.Click();
        Assert.True(review.reportPanelOpen);
        // The report is filled in as a player would do it: a reason, then a comment, then send.
        _ReviewButton(ReviewQuestionView.REASON_BUTTON_PREFIX + QuestionReportReason.Unclear).Click();
        ViewsManager.Instance.currentView!.Node.Find(ReviewQuestionView.REPORT_PANEL + "/" + ReviewQuestionView.REPORT_CARD + "/" + ReviewQuestionView.COMMENT_FIELD)!
            .GetComponent<InputField>()!.Text = "Twee antwoorden kunnen goed zijn.";
        _ReviewButton(ReviewQuestionView.SEND_REPORT_BUTTON).Click();
        // The changed button text shows that the report went through, so the database is read only
        // after this wait.
        Client.RunUntil(() => review.reportButtonText == ReviewTexts.REPORTED && !ViewsManager.Instance.IsInteractionLocked, "the report");
        Assert.False(review.reportPanelOpen || review.reportButton.Interactable);
        await using var scope = Server.Services.CreateAsyncScope();
        // SingleAsync throws on no match and on several, so this also proves that exactly one
        // report was stored for the player.
        var stored = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<QuestionReport>().SingleAsync(r => r.AccountId == UserManager.Instance.currentUser!.ID);
        // The stored question number counts from one, so review index 2 is stored as 3.
        Assert.Equal((3, (int)QuestionReportReason.Unclear, "Twee antwoorden kunnen goed zijn."), (stored.QuestionNumber, stored.Reason, stored.Comment));

        // Back at the results, which show at once.
        ViewsManager.Instance.GoBack();
        Client.RunUntilView(ViewNames.MOBRIX_RESULTS_VIEW);
        Assert.False(results.animate);
    }

    /// <summary>
    /// Waits for the countdown as well as the view, because the quiz screen can be current before
    /// its question has started.
    /// </summary>
    private MobrixQuizView _NextQuestion()
    {
        Client.RunUntilView(ViewNames.MOBRIX_QUIZ_VIEW);
        Client.RunUntil(() => ViewsManager.Instance.topBarItem?.quizTimerItem?.isRunning == true, "the countdown");
        return Client.View<MobrixQuizView>(ViewNames.MOBRIX_QUIZ_VIEW);
    }

    private void _Answer(MobrixQuizView quiz, bool correct)
    {
        // The answers take input once they have expanded.
        Client.RunUntil(() => quiz.questionItem!.canvasGroup?.Interactable == true, "the answers");
        var letter = Server.CorrectLetter(Client.Quiz.currentQuestion!);
        // The double comparison picks by the wanted outcome. If 'b' is right, correct: true finds
        // the item with 'b', and correct: false finds the first item with another letter.
        var answer = quiz.questionItem!.answerItems.First(a => (a.answerID == letter) == correct);
        answer.buttonClickArea!.Click();
    }

    private MobrixQuizView _Continue(MobrixQuizView quiz)
    {
        Client.RunUntil(() => quiz.continueButton?.Node.ActiveSelf == true, "the continue button");
        quiz.continueButton!.Click();
        // The next question has arrived once its number is one above the count of earlier moves:
        // after one answer, number 2. Without this check the old question, still on the same view,
        // could be taken for the new one.
        Client.RunUntil(() => Client.Quiz.currentQuestion?.QuestionNumber == Client.Quiz.earlierUserMoves.Count + 1 && !ViewsManager.Instance.IsInteractionLocked
            && ViewsManager.Instance.topBarItem?.quizTimerItem?.isRunning == true, "the next question");
        return quiz;
    }

    /// <summary>
    /// Looks the button up by its path inside the report card, so it works only while a review
    /// screen is the current view.
    /// </summary>
    private Button _ReviewButton(string name)
        => ViewsManager.Instance.currentView!.Node.Find(ReviewQuestionView.REPORT_PANEL + "/" + ReviewQuestionView.REPORT_CARD + "/" + name)!.GetComponent<Button>()!;
}
