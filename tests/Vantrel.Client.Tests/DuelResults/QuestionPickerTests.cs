/*
 * Drives the handle and rows with which a player picks a question on the versus results screens,
 * and the badge that shows an escape's cost. Open shows a results view with equal move counts for
 * both players and waits for its rounds to unfold. The tests then press, drag and release through
 * the harness. A press or drag only changes the selection; the release raises OnQuestionSelected
 * with the row's index. Each test disposes the harness that Open hands back.
 */
using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.Tests.QuizPlay;
using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Tests.DuelResults;

public sealed class QuestionPickerTests
{
    /// <summary>
    /// Returns only once the expanded rounds equal the round items and a further two seconds have
    /// run, so that positions read by a test no longer move. The caller owns the returned harness.
    /// </summary>
    private static (QuizHarness Quiz, BasicVersus1ResultsView View, QuestionDragSelectionItem Picker) Open(string viewName, int moves)
    {
        var quiz = ResultsScreenTests.Harness(moves, moves);
        quiz.ShowAndSettle(viewName);
        var view = (BasicVersus1ResultsView)ViewsManager.Instance.currentView!;
        quiz.Framework.RunUntil(() => view.roundResultsExpanded == view.roundResultsItems.Count);
        quiz.Framework.Run(2);
        return (quiz, view, view.questionDragSelectionItem!);
    }

    /// <summary>
    /// World coordinates let a row and the handle be compared although they sit under different
    /// parents.
    /// </summary>
    private static float CentreY(Engine.Scene.Node node) => node.RectTransform.GetWorldRect().Center.Y;

    /// <summary>
    /// The second row of the second round has index 1 * 5 + 1 = 6, the number expected from the
    /// event and as the review's start index. Nothing may be picked between press and release,
    /// hence the empty check in the middle.
    /// </summary>
    [Fact]
    public void TappingARowSelectsItMovesTheHandleThereAndOnReleasePicksItsIndex()
    {
        var (quiz, view, picker) = Open(ViewNames.VERSUS_1_SUBRESULTS_VIEW, 10);
        using var _ = quiz;
        var picked = new List<int>();
        picker.OnQuestionSelected += picked.Add;
        Assert.Equal(10, picker.questionDropTargets.Count);
        Assert.True(picker.questionDropTargets[0].selected);
        var row = view.roundResultsItems[1].questionResultItems[1];

        quiz.PressAt(row.Node);
        Assert.Same(row.dropTarget, picker.selectedQuestionDropTarget);
        Assert.Equal([false, true], new[] { picker.questionDropTargets[0].selected, row.dropTarget!.selected });
        Assert.Equal(CentreY(row.Node), CentreY(picker.draggableObject!.Node), 1f);
        Assert.Empty(picked);

        quiz.Release();
        Assert.Equal([6], picked);
        Assert.Contains(ViewNames.VERSUS_1_SUBRESULTS_VIEW + "." + QuestionDragSelectionItem.QUESTION_SELECTION_BUTTON, quiz.Framework.Analytics.EventLabels);
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        Assert.Equal(6, QuizManager.Instance.reviewStartIndex);
    }

    /// <summary>
    /// The handle's centre is limited to half its height inside the bounds, so the overshoots of
    /// 500 above and 800 below end at Top + half and Bottom - half.
    /// </summary>
    [Fact]
    public void TheHeldHandleStaysInsideItsBoundsAndPicksTheRowItIsLetGoOver()
    {
        var (quiz, view, picker) = Open(ViewNames.VERSUS_1_SUBRESULTS_VIEW, 10);
        using var _ = quiz;
        var handle = picker.draggableObject!.Node;
        var picked = new List<(int Index, float HandleY)>();
        // The handle's height is recorded inside the event, which shows where it stood at the
        // moment of picking, before the screen can move on.
        picker.OnQuestionSelected += i => picked.Add((i, CentreY(handle)));
        var bounds = picker.dragBounds!.GetWorldRect();
        var half = handle.RectTransform.GetWorldRect().Height / 2;
        Assert.Equal(bounds.Top + half, CentreY(handle), 1f);

        quiz.PressAt(handle);
        Assert.True(picker.draggableObject.isBeingDragged);
        quiz.DragTo(new Vector2(handle.RectTransform.GetWorldRect().Center.X, bounds.Top - 500));
        Assert.Equal(bounds.Top + half, CentreY(handle), 1f);
        quiz.DragTo(new Vector2(handle.RectTransform.GetWorldRect().Center.X, bounds.Bottom + 800));
        Assert.Equal(bounds.Bottom - half, CentreY(handle), 1f);

        // Up over the third row of the first round, whose row the handle passes over and selects.
        var third = view.roundResultsItems[0].questionResultItems[2];
        // The pointer is 200 to the side of the handle, yet the row is still selected: only the
        // vertical position counts here.
        quiz.DragTo(new Vector2(handle.RectTransform.GetWorldRect().Center.X + 200, CentreY(third.Node)));
        Assert.Same(third.dropTarget, picker.selectedQuestionDropTarget);
        Assert.Empty(picked);

        // Read before the release, since picking a row opens another view.
        var thirdY = CentreY(third.Node);
        quiz.Release();
        Assert.False(picker.draggableObject.isBeingDragged);
        Assert.Equal(2, Assert.Single(picked).Index);
        Assert.Equal(thirdY, picked[0].HandleY, 1f);
    }

    /// <summary>
    /// Each view has its own delay before the handle grows. The checks fall 0.05 before the delay,
    /// where the scale is still zero, and 0.05 after it, where growth has begun. A full animation
    /// time later the scale must be exactly one.
    /// </summary>
    [Theory]
    [InlineData(ViewNames.VERSUS_1_SUBRESULTS_VIEW, 10, QuestionDragSelectionItem._ANIMATION_DELAY_SHORT)]
    [InlineData(ViewNames.VERSUS_1_RESULTS_VIEW, 15, QuestionDragSelectionItem._ANIMATION_DELAY)]
    public void TheHandleGrowsAfterItsScreensWait(string viewName, int moves, float delay)
    {
        var (quiz, _, picker) = Open(viewName, moves);
        using var __ = quiz;
        var handle = picker.draggableObject!.Node;

        picker.ShowDragSelection(true);
        Assert.True(handle.ActiveSelf);
        quiz.Framework.Run(delay - 0.05);
        Assert.Equal(Vector2.Zero, handle.RectTransform.LocalScale);
        quiz.Framework.Run(0.1);
        Assert.InRange(handle.RectTransform.LocalScale.X, 0.001f, 1f);
        quiz.Framework.Run(QuestionDragSelectionItem._ANIMATION_TIME);
        Assert.Equal(Vector2.One, handle.RectTransform.LocalScale);

        // Hiding must also clear the selection, or a row would stay marked with no handle beside
        // it.
        picker.HideDragSelection();
        Assert.False(handle.ActiveSelf);
        Assert.All(picker.questionDropTargets, t => Assert.False(t.selected));
    }

    /// <summary>
    /// The caller passes the cost already multiplied: for the second escape, twice the percentage
    /// per escape, which reads 50%. Init leaves the badge hidden until a percentage is displayed.
    /// </summary>
    [Fact]
    public void TheEscapeBadgeShowsTheCostOfTheGamesNthEscape()
    {
        var (quiz, _, _) = Open(ViewNames.VERSUS_1_SUBRESULTS_VIEW, 5);
        using var __ = quiz;
        var node = EscapeUsageItem.BuildLayout(new Vector2(90, 40));
        quiz.Framework.Canvas.Add(node);
        var badge = node.GetComponent<EscapeUsageItem>()!;
        badge.Init();
        Assert.False(badge.shown);

        badge.DisplayWithPercentage(QuizManager.PERCENTAGE_PER_ESCAPE_USED * 2);
        Assert.Equal(("50%", true), (badge.percentageText, badge.shown));
        // The colour tints the badge: a disabled row's faded white fades it, opaque white gives its own look back.
        var text = node.Find(EscapeUsageItem.PERCENTAGE_TEXT)!.GetComponent<Engine.Graphics.Text>()!;
        var pill = node.GetComponent<Engine.Graphics.Image>()!;
        badge.DisplayDisabled(MoveResultItem.DISABLED_COLOR);
        Assert.Equal((QuizStyle.MULTIPLIER_ON * MoveResultItem.DISABLED_COLOR, FrameworkStyle.DARK_TEXT * MoveResultItem.DISABLED_COLOR), (pill.Color, text.Color));
        // This call follows a faded one on purpose. The tint is applied to the badge's own
        // colours, not to the current ones, otherwise white would leave the pill and text faded.
        badge.DisplayDisabled(Engine.Mathematics.Color.White);
        Assert.Equal((QuizStyle.MULTIPLIER_ON, FrameworkStyle.DARK_TEXT), (pill.Color, text.Color));
        badge.DisplayHidden();
        Assert.False(badge.shown);
    }
}
