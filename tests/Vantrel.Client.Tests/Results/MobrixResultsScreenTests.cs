/*
 * Plays the older game's results and review screens through a QuizHarness with canned replies,
 * using real taps, drags and the back key. Each test starts with Open, which selects a finished
 * room, requests its results and returns once the results screen takes input. From there a test
 * acts and then runs frames until the expected view, picker or overlay state is reached. Screens
 * are reached through the shared ViewsManager and RoomsManager singletons, so a harness must be
 * built before Results or Review is read.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.Tests.QuizPlay;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Results;

/// <summary>The older game's results on a stepped clock against canned replies: rows picked for review with the question picker, and the earned experience kept to its own screen.</summary>
public sealed class MobrixResultsScreenTests
{
    /// <summary>
    /// Scene path of the overlay. It resolves only in tests that pass withExperience: true, and it
    /// must match the parent node under which Open adds the layout.
    /// </summary>
    private const string _OVERLAY = ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.EXPERIENCE_EARNED_ITEM + "/" + ExperienceEarnedItem.OVERLAY;

    /// <summary>
    /// Replaces the harness's default probes. The main menu is where the back key leads from the
    /// results.
    /// </summary>
    private static readonly string[] _PROBES = [ViewNames.MAIN_MENU_VIEW, ViewNames.MOBRIX_INFORMATION_VIEW];

    // Correct at 1, an escape at 2, wrong at 3: out at question 3 of 10, so questions 4 to 10 were never played.
    private static QuizHarness Open(bool withExperience)
    {
        // The templates and the overlay go in through setUp because that runs before the managers
        // start.
        var quiz = new QuizHarness(views: [MobrixResultsView.BuildLayout, MobrixReviewQuestionView.BuildLayout], probes: _PROBES, setUp: engine =>
        {
            MobrixResultsView.RegisterTemplates(engine);
            if (withExperience)
            {
                // The overlay lies over every screen, as in the game's own scene.
                engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA)!.Add(ExperienceEarnedItem.BuildLayout());
            }
        });
        // The harness constructor has already selected a Versus1 duel, so this finished room must
        // replace it before GetRoomResults is called.
        RoomsManager.Instance.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 8, RoomType = RoomType.MobrixLegacy, FinshedAt = "2026-12-25" } };
        // Three moves for ten questions: the running score goes 170, 127, 127, and the rows from
        // index 3 on stand for questions never played. The only escape is the first one, hence the
        // 25% expected on the second row.
        quiz.Server.Answer(Endpoints.GetMobrixResult, new GetMobrixResultResponse
        {
            UserMoves =
            [
                new UserMove { GivenAnswer = 'b', CorrectAnswer = 'b', TimeTaken = 3, ScoreForQuestion = 170 },
                new UserMove { GivenAnswer = '-', CorrectAnswer = 'c', EscapeUsed = true, TimeTaken = 5, ScoreForQuestion = -43 },
                new UserMove { GivenAnswer = 'a', CorrectAnswer = 'c', TimeTaken = 9, ScoreForQuestion = 0 },
            ],
            UsersEliminatedAt = [9, 7, 5, 4, 3, 2, 2, 1, 1, 0],
            Rank = 80,
            XpEarned = 32,
        });
        quiz.Server.Answer(Endpoints.SetResultSeen, new EmptyResponse());
        var question = QuizHarness.DuelQuestion();
        // DuelQuestion carries '?' as its correct letter, so a review needs a real one; 'b' agrees
        // with the first move.
        question.CorrectAnswer = 'b';
        quiz.Server.Answer(Endpoints.GetQuestionResult, new GetQuestionResultResponse { Question = question });
        RoomsManager.Instance.GetRoomResults();
        // Waits for the interaction lock as well as the view name, because the tests send input
        // right after this. The rows may still be revealing at this point.
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.MOBRIX_RESULTS_VIEW && !ViewsManager.Instance.IsInteractionLocked);
        return quiz;
    }

    private static MobrixResultsView Results => ViewsManager.Instance.GetView<MobrixResultsView>()!;

    private static MobrixReviewQuestionView Review => ViewsManager.Instance.GetView<MobrixReviewQuestionView>()!;

    private static void RunUntilPickerShows(QuizHarness quiz) =>
        quiz.Framework.RunUntil(() => Results.questionDragSelectionItem!.draggableObject!.Node.ActiveSelf);

    /// <summary>
    /// The index is part of the condition because the next button moves between questions without
    /// leaving the review view; the view name alone would already hold before the move.
    /// </summary>
    private static void RunUntilReviewAt(QuizHarness quiz, int index) => quiz.Framework.RunUntil(() =>
        quiz.CurrentView == ViewNames.MOBRIX_REVIEW_QUESTION_VIEW && Review.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked && Review.currentQuestionIndex == index);

    [Fact]
    public void RowsArePickedByTapOrDragAndAQuestionNeverPlayedSaysSo()
    {
        using var quiz = Open(withExperience: false);
        var picker = Results.questionDragSelectionItem!;
        // The handle stays hidden while the rows are still revealing.
        Assert.False(picker.draggableObject!.Node.ActiveSelf);

        // The picker comes once every row has revealed, over the first row.
        RunUntilPickerShows(quiz);
        // Drop targets follow row order, so a target's position is also the question index that
        // the review opens at.
        Assert.Equal(Results.questionResultItems.Select(r => r.dropTarget), picker.questionDropTargets);
        Assert.Same(Results.questionResultItems[0].dropTarget, picker.selectedQuestionDropTarget);
        Assert.Equal(["", "25%", ""], Results.questionResultItems.Take(3).Select(r => r.escapeText));

        // An escape without an answer counts as getting through; a question never played shows neither background.
        Assert.Equal([(true, false), (true, false), (false, true), (false, false)], Results.questionResultItems.Take(4).Select(r => (r.correctShown, r.incorrectShown)));
        // Only three moves came back, so the fourth row is the first disabled one.
        Assert.Equal([false, false, false, true], Results.questionResultItems.Take(4).Select(r => r.disabled));

        // Index 6 is question 7, beyond the three played: the tap gives a message and the results
        // stay the current view.
        quiz.Tap(Results.questionResultItems[6].Node);
        Assert.Equal("Vraag niet beschikbaar", quiz.Framework.MessageBoxes.Top?.Title);
        Assert.Equal(ViewNames.MOBRIX_RESULTS_VIEW, quiz.CurrentView);
        quiz.Framework.MessageBoxes.Dismiss();

        quiz.Tap(Results.questionResultItems[1].Node);
        // Indexes count from zero, so 1 is question 2, the one with the escape.
        RunUntilReviewAt(quiz, 1);
        Assert.Equal("25%", Review.answerReviewItemPlayer!.escapeText);
        Assert.Contains(ViewNames.MOBRIX_RESULTS_VIEW + "." + QuestionDragSelectionItem.QUESTION_SELECTION_BUTTON, quiz.Framework.Analytics.EventLabels);

        // Back at the results, which show the picker at once; the handle dragged from the first row to the third picks it.
        quiz.Framework.PressBack();
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.MOBRIX_RESULTS_VIEW && picker.draggableObject.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked);
        // Coming back must not replay the row reveal.
        Assert.False(Results.animate);
        quiz.PressAt(picker.draggableObject.Node);
        quiz.DragTo(Results.questionResultItems[2].Node.RectTransform.GetWorldRect().Center);
        // The selection follows the pointer while it is still held; letting go is what opens the
        // review.
        Assert.Same(Results.questionResultItems[2].dropTarget, picker.selectedQuestionDropTarget);
        quiz.Release();
        RunUntilReviewAt(quiz, 2);
        // The third move gave 'a' where 'c' was correct, without an escape.
        Assert.Equal(OutcomeMark.Incorrect, Review.answerReviewItemPlayer!.outcome);
    }

    [Fact]
    public void TheEarnedExperienceNeverOpensOverTheReviewThePlayerMovedOnTo()
    {
        using var quiz = Open(withExperience: true);
        var experience = (ExperienceEarnedItem)ViewsManager.Instance.experienceEarnedItem!;
        var overlay = quiz.Framework.Engine.Find(_OVERLAY)!;
        // The item counts as running from the start of its delay, well before the overlay becomes
        // active.
        Assert.True(experience.running);

        // The picker shows before the experience's own delay has run out; the player picks a question at once.
        RunUntilPickerShows(quiz);
        Assert.False(overlay.ActiveSelf);
        quiz.Tap(Results.questionResultItems[0].Node);
        RunUntilReviewAt(quiz, 0);

        var seen = false;
        // With three rows above and seven below, the tally's delay is 0.6 + 0.4 + 1.4 + 0.7 +
        // 0.525 + 0.45 + 1.3 = 5.375 seconds. The 720 frames make 12 seconds at 60 frames a
        // second, enough to pass it.
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            quiz.Framework.Engine.Step(Framework.FrameworkHarness.FRAME);
            // Checked on each frame, so an overlay that opened briefly and closed again is caught
            // too.
            seen |= overlay.ActiveSelf;
        }

        Assert.False(seen, "The earned experience opened over the review.");
        Assert.False(experience.running);
        // The review must still take input after the experience was called off.
        quiz.Tap(Review.nextButton!.Node);
        RunUntilReviewAt(quiz, 1);
    }

    [Fact]
    public void TheEarnedExperienceClosesWhenThePlayerLeavesWithTheBackKeyWhileItShows()
    {
        using var quiz = Open(withExperience: true);
        var experience = (ExperienceEarnedItem)ViewsManager.Instance.experienceEarnedItem!;
        var overlay = quiz.Framework.Engine.Find(_OVERLAY)!;
        // The back key has to arrive while the overlay is open, not during the delay before it.
        quiz.Framework.RunUntil(() => overlay.ActiveSelf);

        quiz.Framework.PressBack();
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.MAIN_MENU_VIEW);
        Assert.False(overlay.ActiveSelf || experience.running);
        // Runs on after leaving, to catch an overlay that would reopen over the main menu.
        quiz.Framework.Run(8);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void TheEarnedExperienceStaysOnItsResultsScreenToTheEnd()
    {
        using var quiz = Open(withExperience: true);
        var experience = (ExperienceEarnedItem)ViewsManager.Instance.experienceEarnedItem!;
        var overlay = quiz.Framework.Engine.Find(_OVERLAY)!;
        var completed = 0;
        // Subscribed before the overlay opens, and counted rather than flagged so that a second
        // completion would fail the test.
        experience.OnExperienceEarnedAnimationCompleted += () => completed++;

        // Waiting for the overlay first proves that it was shown; the item is already running
        // before that, so the second wait alone would not.
        quiz.Framework.RunUntil(() => overlay.ActiveSelf);
        quiz.Framework.RunUntil(() => !experience.running);
        Assert.Equal((1, false, ViewNames.MOBRIX_RESULTS_VIEW), (completed, overlay.ActiveSelf, quiz.CurrentView));
    }
}
