/*
 * Walks through the solo, results and review screens in a window and takes a named screenshot of
 * each state, with a few checks that the intended state was reached. Each test runs once per size
 * from Sizes, with its own server and a SoloShots that drives the client and saves the pictures.
 * Most tests play against a GamesServer, while the last feeds fixed responses from a
 * CannedGameServer to reach a state that normal play does not give. Screens are awaited before
 * each capture or click, because the views change over several frames.
 */
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Duel;
using Vantrel.EndToEnd.Tests.Review;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;
using Bank = Vantrel.Server.QuestionBank.QuestionBank;

namespace Vantrel.EndToEnd.Tests.Solo;

/// <summary>Screenshots of every solo, solo results and review screen in each of its states, in a real window at the phone and the reference size, against a real server.</summary>
/// <remarks>The process has one window, so these share the renderer tests' collection.</remarks>
[Collection("RendererWindowTests")]
public sealed class SoloScreenshotTests
{
    /// <summary>
    /// Path prefix of the difficulty buttons, which sit inside the content panel; taps look nodes
    /// up by path under the current view.
    /// </summary>
    private const string _DIFFICULTY = NewMobrixDifficultySelectView.CONTENT_PANEL + "/";

    /// <summary>
    /// Both sizes have the same 9:16 shape, so the pictures differ in scale and not in layout
    /// proportions.
    /// </summary>
    public static TheoryData<int, int> Sizes() => new() { { 540, 960 }, { 1080, 1920 } };

    /// <summary>
    /// Plays one game in which each question leads to a different picture: a multiplied correct
    /// answer, an escape, and a wrong answer that ends the game.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task EverySoloScreenStateIsCapturedAtItsSize(int width, int height)
    {
        await using var server = await Games.GamesServer.StartAsync();
        var shots = new SoloShots(server, width, height, await server.RegisterAsync());
        shots.StartSolo();
        shots.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        shots.Take("intro-new");
        shots.Tap(NewMobrixIntroView.START_BUTTON);
        shots.RunUntilView(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
        shots.Take("difficulty");
        shots.Tap(_DIFFICULTY + NewMobrixDifficultySelectView.EASY_DIFFICULTY_BUTTON);
        var view = Question(shots);
        // The minimum number of frames lets the opening movement of the question settle before the
        // picture is taken.
        shots.Take("question", minFrames: 40);
        // Translates the right letter into its place on screen, because the answers are shown in
        // their own order.
        var correct = QuizManager.Instance.currentAnswerOrder!.originalAnswerIDs.IndexOf(shots.CorrectLetter());
        view.answerItems[correct].multiplierButton!.Click();
        // The continue button appears once the outcome is shown, so its visibility is the signal
        // to take the picture.
        shots.Take("question-multiplier-correct", () => view.continueButton!.Node.ActiveSelf);
        view.continueButton!.Click();

        // Left with a question pending, the game resumes from the intro.
        shots.RunUntilView(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
        shots.Tap(_DIFFICULTY + NewMobrixDifficultySelectView.HARD_DIFFICULTY_BUTTON);
        // Only waits until the question is open; it is left unanswered on purpose so that the game
        // has something to resume.
        Question(shots);
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        shots.RunUntil(() => ViewsManager.Instance.currentView?.viewName == ViewNames.MAIN_MENU_VIEW, "the main menu");
        // Clears the client's counters as the main menu would, so the resumed intro has to get its
        // figures anew.
        QuizManager.Instance.ResetForNewQuiz();
        ViewsManager.Instance.ShowView(ViewNames.NEW_MOBRIX_INTRO_VIEW, true);
        shots.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        shots.Take("intro-resumed");
        shots.Tap(NewMobrixIntroView.START_BUTTON);
        // No difficulty is chosen this time, since the intro returns directly to the open
        // question.
        view = Question(shots);
        view.escapeItems[0].button!.Click();
        shots.Take("question-escape", () => view.continueButton!.Node.ActiveSelf);
        view.continueButton!.Click();

        shots.RunUntilView(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
        shots.Tap(_DIFFICULTY + NewMobrixDifficultySelectView.HARD_DIFFICULTY_BUTTON);
        view = Question(shots);
        // One place past the right answer, wrapped over three items: place 2 becomes 0, so the
        // pick is wrong in each case.
        var wrong = (QuizManager.Instance.currentAnswerOrder!.originalAnswerIDs.IndexOf(shots.CorrectLetter()) + 1) % 3;
        view.answerItems[wrong].defaultButton!.Click();
        shots.Take("question-wrong", () => view.continueButton!.Node.ActiveSelf);
        view.continueButton!.Click();

        shots.RunUntilView(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
        shots.Take("results-out");
        // The information screen is opened on top of the results, so that GoBack has the results
        // to return to.
        ViewsManager.Instance.ShowView(ViewNames.NEW_MOBRIX_INFORMATION_VIEW, true);
        shots.RunUntilView(ViewNames.NEW_MOBRIX_INFORMATION_VIEW);
        shots.Take("information");
        ViewsManager.Instance.GoBack();
        shots.RunUntilView(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
        // Checks that the results still hold the text for a lost game after the return, not just
        // that the view is shown.
        Assert.StartsWith("Helaas", shots.View<NewMobrixResultsView>(ViewNames.NEW_MOBRIX_RESULTS_VIEW).resultsText1, StringComparison.Ordinal);
    }

    /// <summary>
    /// Lets the countdown of the first question expire and captures the message shown then,
    /// followed by the move the client records.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task QuestionLeftToRunOutIsCapturedWithItsPopupAtItsSize(int width, int height)
    {
        await using var server = await Games.GamesServer.StartAsync();
        var shots = new SoloShots(server, width, height, await server.RegisterAsync());
        shots.StartSolo();
        shots.RunUntilView(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        shots.Tap(NewMobrixIntroView.START_BUTTON);
        shots.RunUntilView(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
        shots.Tap(_DIFFICULTY + NewMobrixDifficultySelectView.EASY_DIFFICULTY_BUTTON);
        var view = Question(shots);

        // Nobody answers: the countdown runs out, the screen sends no answer and says the time is up.
        shots.RunUntil(() => view.continueButton!.Node.ActiveSelf, "the outcome after the time ran out");
        // The countdown must have reached exactly zero, which rules out that the continue button
        // appeared for some other reason.
        Assert.Equal(0, ViewsManager.Instance.topBarItem!.quizTimerItem!.timeLeft);
        shots.Take("question-out-of-time", minFrames: 10);
        // Running out of time is recorded as the answer '-'. An escape uses the same letter, so
        // EscapeUsed being false is what tells the two apart.
        Assert.Equal(('-', false), (QuizManager.Instance.earlierUserMoves[^1].GivenAnswer, QuizManager.Instance.earlierUserMoves[^1].EscapeUsed));
        view.continueButton!.Click();
        // An expired question puts the player out, so the results follow without another
        // difficulty choice.
        shots.RunUntilView(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
    }

    /// <summary>
    /// Plays the older game in three steps and captures its intro, end, results, review, report and
    /// information screens.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task EveryOlderGameScreenStateIsCapturedAtItsSize(int width, int height)
    {
        await using var server = await Games.GamesServer.StartAsync(legacySolo: true);
        var shots = new SoloShots(server, width, height, await server.RegisterAsync());
        shots.StartSolo();
        shots.RunUntilView(ViewNames.MOBRIX_INTRO_VIEW);
        shots.Take("legacy-intro");
        shots.Tap(MobrixIntroView.START_BUTTON);
        // The order matters: the escape cannot be used on the first question, and the wrong answer
        // ends the game, so it has to come last.
        foreach (var step in new[] { "correct", "escape", "wrong" })
        {
            shots.RunUntilView(ViewNames.MOBRIX_QUIZ_VIEW);
            var quiz = shots.View<MobrixQuizView>(ViewNames.MOBRIX_QUIZ_VIEW);
            // The escape button is waited for only in the step that uses it; the other steps need
            // just the answers and a running countdown.
            shots.RunUntil(() => quiz.questionItem!.canvasGroup?.Interactable == true && ViewsManager.Instance.topBarItem!.quizTimerItem!.isRunning
                && (step != "escape" || quiz.escapesItem!.escapeButtons[0].buttonComponent!.Interactable), "the question");
            if (step == "escape")
            {
                quiz.escapesItem!.escapeButtons[0].buttonComponent!.Click();
            }
            else
            {
                var letter = shots.CorrectLetter();
                // For "correct" this picks the item with the right letter, for "wrong" the first
                // item with any other letter.
                quiz.questionItem!.answerItems.First(a => (a.answerID == letter) == (step == "correct")).buttonClickArea!.Click();
            }

            shots.RunUntil(() => quiz.continueButton!.Node.ActiveSelf, "the continue button");
            quiz.continueButton!.Click();
            // The next question reuses the same view, so the loop must first see that the click
            // took effect: input is locked, the view has changed, or the button is hidden.
            // Otherwise the next turn could act on the question just answered.
            shots.RunUntil(() => ViewsManager.Instance.IsInteractionLocked || ViewsManager.Instance.currentView?.viewName != ViewNames.MOBRIX_QUIZ_VIEW || !quiz.continueButton.Node.ActiveSelf, "the next step");
        }

        shots.RunUntilView(ViewNames.MOBRIX_END_VIEW);
        shots.Take("legacy-end");
        shots.Tap(MobrixEndView.CLOSE_BUTTON);
        shots.RunUntil(() => ViewsManager.Instance.currentView?.viewName == ViewNames.MAIN_MENU_VIEW, "the main menu");
        shots.SelectCurrentRoom();
        // Needs the room selected in the line above, and leads to the results view once the
        // response is in.
        RoomsManager.Instance.GetRoomResults();
        shots.RunUntilView(ViewNames.MOBRIX_RESULTS_VIEW);
        // The results build up with an animation on first showing, hence the long minimum before
        // the picture.
        shots.Take("legacy-results", minFrames: 600);

        var results = shots.View<MobrixResultsView>(ViewNames.MOBRIX_RESULTS_VIEW);
        // Row 1 is the second question, the escaped one, so the review opens on the look of an
        // escape.
        shots.PickQuestion(results, 1);
        shots.RunUntilView(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW);
        var review = shots.View<MobrixReviewQuestionView>(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW);
        shots.Take("legacy-review-escape");
        review.nextButton!.Click();
        // Index 2 is the third and last question played, the one answered wrong.
        shots.RunUntil(() => review.currentQuestionIndex == 2 && !ViewsManager.Instance.IsInteractionLocked, "question 3");
        shots.Take("legacy-review-wrong-last");
        review.reportButton!.Click();
        shots.Take("legacy-review-report", () => review.reportPanelOpen);
        // From here the view's handlers are called directly; the clicks on these buttons are
        // covered by the test that plays the older game headless.
        review.HandleReasonClicked(QuestionReportReason.Outdated);
        shots.Take("legacy-review-report-reason", minFrames: 10);
        review.HandleSendReportClicked();
        // The picture waits for the button text to change, which happens after the report has been
        // sent.
        shots.Take("legacy-review-reported", () => review.reportButtonText == ReviewTexts.REPORTED);
        ViewsManager.Instance.GoBack();
        shots.RunUntilView(ViewNames.MOBRIX_RESULTS_VIEW);
        shots.Take("legacy-results-returned");
        ViewsManager.Instance.ShowView(ViewNames.MOBRIX_INFORMATION_VIEW, true);
        shots.RunUntilView(ViewNames.MOBRIX_INFORMATION_VIEW);
        shots.Take("legacy-information");
    }

    /// <summary>
    /// Captures the duel review at its first, a later and its last question, jumping between them
    /// by index instead of paging.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task DuelReviewStatesAreCapturedAtTheirSize(int width, int height)
    {
        await using var server = await Games.GamesServer.StartAsync();
        var player = await server.RegisterAsync();
        // The duel is played out at the server before the client exists, so the client starts with
        // a finished game.
        var roomId = await DuelReviewTests.PlayDuelAgainstABotAsync(server, player);
        var shots = new SoloShots(server, width, height, player);
        // This client never opened the duel itself, so the room is set by hand for
        // SelectCurrentRoom to work with.
        RoomsManager.Instance.selectedRoom = new Room { ID = roomId, RoomType = RoomType.Versus1 };
        shots.SelectCurrentRoom();
        var received = 0;
        // Subscribed before the request is sent, so the response cannot be missed.
        RoomsManager.Instance.OnRoomUserMovesReceived += () => received++;
        RoomsManager.Instance.GetRoomUserMoves();
        shots.RunUntil(() => received == 1, "the duel's moves");
        // The review is opened without passing a results screen, so its back target is set
        // explicitly.
        ViewsManager.Instance.SetBackViewForView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW, ViewNames.MAIN_MENU_VIEW);
        QuizManager.Instance.StartReviewAtQuestion(0);
        shots.RunUntilView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        shots.Take("duel-review-first");
        QuizManager.Instance.StartReviewAtQuestion(11);
        shots.RunUntilView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        var review = shots.View<Versus1ReviewQuestionView>(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        // Index 11 is the twelfth question and belongs to round 3.
        Assert.Equal((11, 3), (review.currentQuestionIndex, review.currentRoundNumber));
        shots.Take("duel-review-final");
        QuizManager.Instance.StartReviewAtQuestion(14);
        shots.RunUntilView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        // Index 14 is the fifteenth and last question, so there is no next one to go to.
        Assert.False(review.nextButton!.Interactable);
        shots.Take("duel-review-last");
    }

    /// <summary>
    /// Shows a finished older game with prepared responses, and checks that questions after the
    /// elimination are disabled in both the results and the review.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task OlderGamePlayedOnAfterThePlayerWentOutIsReviewedInItsDisabledLook(int width, int height)
    {
        // A game whose player went on after going out at question 2 (this server ends the game there, the screens take
        // such a result all the same): questions 3 and 4 show faded on red in the results and in their review.
        await using var server = await CannedGameServer.StartAsync();
        // Every question is reviewed as the bank's one with the longest explanation, which must still fit its card.
        var bank = Bank.Load(Bank.DefaultFolder);
        var longest = bank.Questions.MaxBy(q => q.Explanation.Length)!;
        // The wrong letter is derived from the right one, so the second move stays wrong whichever
        // question has the longest explanation.
        var (right, wrong) = (longest.CorrectLetter, longest.CorrectLetter == 'a' ? 'b' : 'a');
        // Move 2 is the wrong answer that puts the player out. Move 3 is correct and move 4 is an
        // escape, which gives the disabled look one example of each.
        server.Answer(Endpoints.GetMobrixResult, new GetMobrixResultResponse
        {
            UserMoves =
            [
                new UserMove { GivenAnswer = right, CorrectAnswer = right, TimeTaken = 3, ScoreForQuestion = 170 },
                new UserMove { GivenAnswer = wrong, CorrectAnswer = right, TimeTaken = 6, ScoreForQuestion = 0 },
                new UserMove { GivenAnswer = right, CorrectAnswer = right, TimeTaken = 4, ScoreForQuestion = 160 },
                new UserMove { GivenAnswer = '-', CorrectAnswer = right, EscapeUsed = true, TimeTaken = 5, ScoreForQuestion = -82 },
            ],
            UsersEliminatedAt = [12, 9, 7, 6, 4, 3, 2, 2, 1, 0],
            Rank = 79,
            XpEarned = 24,
        });
        server.Answer(Endpoints.SetResultSeen, new EmptyResponse());
        // This one response serves whichever question is asked for, so the text and number stay
        // the same while paging; the checks below therefore use the view's index and the moves.
        server.Answer(Endpoints.GetQuestionResult, new GetQuestionResultResponse
        {
            Question = new Question
            {
                QuestionNumber = 3,
                CurrentCategory = new Category { ID = longest.CategoryId, Name = bank.Categories.Single(c => c.Id == longest.CategoryId).Name },
                QuestionText = longest.Text,
                AnswerA = longest.Answers[0],
                AnswerB = longest.Answers[1],
                AnswerC = longest.Answers[2],
                CorrectAnswer = longest.CorrectLetter,
                Explanation = longest.Explanation,
            },
        });
        // The canned server has no accounts to register, so the player is put together by hand.
        var shots = new SoloShots(server.BaseAddress, width, height, new User { ID = 5, Username = "Joris", Token = "teken-5", TotalXp = 400 });
        // A finished room is selected directly, in place of a games list, before its results are
        // requested.
        RoomsManager.Instance.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 3, RoomType = RoomType.MobrixLegacy, FinshedAt = "2026-12-25" } };
        RoomsManager.Instance.GetRoomResults();
        shots.RunUntilView(ViewNames.MOBRIX_RESULTS_VIEW);
        var results = shots.View<MobrixResultsView>(ViewNames.MOBRIX_RESULTS_VIEW);
        // The elimination falls on the second row, which itself stays enabled; the rows after it
        // are disabled.
        Assert.Equal([false, false, true, true], results.questionResultItems.Take(4).Select(r => r.disabled));
        // The question picker has grown to full size when its scale is 1, and the frame minimum
        // gives the rows time to finish as well.
        shots.Take("legacy-results-played-on", () => results.questionDragSelectionItem!.draggableObject!.Node.RectTransform.LocalScale.X == 1, minFrames: 400);

        shots.PickQuestion(results, 2);
        shots.RunUntilView(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW);
        var review = shots.View<MobrixReviewQuestionView>(ViewNames.MOBRIX_REVIEW_QUESTION_VIEW);
        // With four moves the last index is 3, and the elimination at question 2 is index 1.
        Assert.Equal((2, 3, 1), (review.currentQuestionIndex, review.lastQuestionIndex, review.eliminatedAtQuestionIndex));
        // Being disabled does not change the outcome: the answer given after the elimination is
        // still shown as correct.
        Assert.Equal((true, OutcomeMark.Correct), (review.answerReviewItemPlayer!.disabled, review.answerReviewItemPlayer.outcome));
        var explanation = review.Node.Find(ReviewQuestionView.EXPLANATION_PANEL + "/" + ReviewQuestionView.EXPLANATION_TEXT)!.GetComponent<Engine.Graphics.Text>()!;
        // Runs the layout now, so that the card's size used in the next check is up to date.
        review.Node.Engine!.RunLayout();
        // Compares the height the text needs at the card's present width with the height it has.
        Assert.True(explanation.GetPreferredSize(explanation.Node.RectTransform.Rect.Width).Y <= explanation.Node.RectTransform.Rect.Height, "the longest explanation fits its card");
        shots.Take("legacy-review-disabled");
        review.nextButton!.Click();
        shots.RunUntil(() => review.currentQuestionIndex == 3 && !ViewsManager.Instance.IsInteractionLocked, "question 4");
        // The fourth move is the escape, so it shows the escape text in the disabled look.
        Assert.Equal((true, "25%"), (review.answerReviewItemPlayer.disabled, review.answerReviewItemPlayer.escapeText));
        shots.Take("legacy-review-disabled-escape");
        review.prevButton!.Click();
        shots.RunUntil(() => review.currentQuestionIndex == 2 && !ViewsManager.Instance.IsInteractionLocked, "question 3");
        review.prevButton.Click();
        shots.RunUntil(() => review.currentQuestionIndex == 1 && !ViewsManager.Instance.IsInteractionLocked, "question 2");
        // The question on which the player went out is wrong but not disabled; only later ones
        // are.
        Assert.Equal((false, OutcomeMark.Incorrect), (review.answerReviewItemPlayer.disabled, review.answerReviewItemPlayer.outcome));
    }

    /// <summary>
    /// Waits for the quiz view and then for its countdown, so the caller gets a question that has
    /// started and can be captured or answered.
    /// </summary>
    private static NewMobrixQuizView Question(SoloShots shots)
    {
        shots.RunUntilView(ViewNames.NEW_MOBRIX_QUIZ_VIEW);
        shots.RunUntil(() => ViewsManager.Instance.topBarItem!.quizTimerItem!.isRunning, "the countdown");
        return shots.View<NewMobrixQuizView>(ViewNames.NEW_MOBRIX_QUIZ_VIEW);
    }
}
