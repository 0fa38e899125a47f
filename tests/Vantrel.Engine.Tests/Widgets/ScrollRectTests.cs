/*
 * Checks wheel, drag, normalised position, clamping and clipping of a vertical scroll view.
 * ScrollListScene builds the list from a row count; rows are 100 high in an 800-high viewport, so
 * the largest offset is rows × 100 - 800, or 0 when the content is shorter. With 20 rows that is
 * 1200, the limit most of the expected numbers come from.
 */
using System.Numerics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Widgets;

public class ScrollRectTests
{
    [Fact]
    public void WheelScrollsAndClampsAtBothEnds()
    {
        var list = new ScrollListScene(20);
        var engine = list.Scene.Engine;
        engine.Input.PointerPosition = new Vector2(500, 800);

        // A positive delta scrolls towards the top, where the list already is, so the offset stays
        // 0.
        engine.Input.WheelDelta = 1;
        list.Scene.Step();
        Assert.Equal(0f, list.ScrollRect.ScrollOffset);

        engine.Input.WheelDelta = -100;
        list.Scene.Step();
        Assert.Equal(1200f, list.ScrollRect.ScrollOffset);
        Assert.Equal(0f, list.ScrollRect.VerticalNormalizedPosition);
        // Content moves opposite to the offset, so the furthest offset puts its top at -1200.
        Assert.Equal(-1200f, list.Content.RectTransform.Rect.Y);
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom: offset = (1 - position) × 1200, so 0.5 gives 600.
    /// Values outside 0 to 1 are clamped to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 600f)]
    [InlineData(0f, 1200f)]
    [InlineData(-3f, 1200f)]
    [InlineData(7f, 0f)]
    public void NormalisedPositionMapsToAClampedOffset(float normalised, float offset)
    {
        var list = new ScrollListScene(20);

        list.ScrollRect.VerticalNormalizedPosition = normalised;

        Assert.Equal(offset, list.ScrollRect.ScrollOffset);
    }

    [Fact]
    public void ContentShorterThanViewportCannotScroll()
    {
        var list = new ScrollListScene(3);

        list.ScrollRect.ScrollOffset = 500;

        Assert.Equal(0f, list.ScrollRect.ScrollOffset);
        Assert.Equal(1f, list.ScrollRect.VerticalNormalizedPosition);
    }

    [Fact]
    public void RemovingRowsPullsTheOffsetBackInRange()
    {
        var list = new ScrollListScene(20);
        list.ScrollRect.VerticalNormalizedPosition = 0;

        // Goes from the last row down, so removing one does not shift the index of those still to
        // go.
        for (var i = 19; i >= 10; i--)
        {
            list.Content.Children[i].Destroy();
        }

        list.Scene.Step(2);
        // Ten rows are left: 10 × 100 - 800 = 200, down from 1200.
        Assert.Equal(200f, list.ScrollRect.ScrollOffset);
    }

    [Fact]
    public void DragMovesContentWithThePointerAndDoesNotClickTheRow()
    {
        var list = new ScrollListScene(20);
        var clicks = 0;
        list.Content.Children[5].GetComponent<Button>()!.OnClick += () => clicks++;

        list.Scene.Drag(new Vector2(500, 1000), new Vector2(500, 700));

        // The full 300 units count, with nothing lost to recognising the drag.
        Assert.Equal(300f, list.ScrollRect.ScrollOffset);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void OnlyRowsInsideTheViewportAreDrawnAndTheyAreClipped()
    {
        var list = new ScrollListScene(1000);
        list.ScrollRect.ScrollOffset = 250;

        var commands = list.Scene.Engine.Render().Commands.ToArray();

        var push = Array.FindIndex(commands, c => c.Kind == DrawCommandKind.PushClip);
        Assert.Equal(new Rect(40, 400, 1000, 800), commands[push].Bounds);
        Assert.Equal(DrawCommandKind.PopClip, commands[^1].Kind);
        var rows = commands.Skip(push + 1).Count(c => c.Kind == DrawCommandKind.Rectangle);
        // Offset 250 shows 250 to 1050 of the content, which touches rows 2 to 10: nine drawn, the
        // other 991 culled. Row 2 starts 50 above the clip, hence the last check.
        Assert.Equal(9, rows);
        Assert.Equal(991, list.Scene.Engine.CulledLastFrame);
        Assert.Equal(400 - 50, commands[push + 1].Bounds.Y);
    }
}
