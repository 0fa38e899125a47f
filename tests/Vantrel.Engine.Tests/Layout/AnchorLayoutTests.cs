/*
 * Checks the rectangles that layout computes from anchors, offsets, pivot, scale and rotation.
 * Tests build nodes in a TestScene, call RunLayout and compare Rect, which is relative to the
 * parent, or GetWorldRect, which includes the ancestors and the node's own scale and rotation.
 * Several tests run layout twice with a change in between, to show that the change reaches the
 * nodes that depend on it. Rectangles are read only after RunLayout, since that is what brings
 * them up to date.
 */
using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Layout;

public class AnchorLayoutTests
{
    /// <summary>
    /// Each row holds anchor min, anchor max, offset min, offset max and the expected x, y, width
    /// and height in a 1080 by 1920 parent. An edge is anchor times parent size plus offset. In the
    /// fifth row left is 0.25 × 1080 = 270 and right 0.75 × 1080 = 810, so the width is 540; top is
    /// 960 - 30 = 930 and the height 60.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -100f, -50f, 100f, 50f, 440f, 910f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 48f, 48f, -48f, -48f, 48f, 48f, 984f, 1824f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, 0f, 200f, 0f, 0f, 1080f, 200f)]
    [InlineData(1f, 1f, 1f, 1f, -124f, -74f, -24f, -24f, 956f, 1846f, 100f, 50f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, -30f, 0f, 30f, 270f, 930f, 540f, 60f)]
    [InlineData(0f, 1f, 1f, 1f, 24f, -300f, -24f, 0f, 24f, 1620f, 1032f, 300f)]
    public void AnchorsAndOffsetsGiveExactRectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float oMinX, float oMinY, float oMaxX, float oMaxY, float x, float y, float w, float h)
    {
        var scene = new TestScene();
        var node = scene.Add(new Node("N"));
        node.RectTransform.SetAnchors(new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY));
        node.RectTransform.SetOffsets(new Vector2(oMinX, oMinY), new Vector2(oMaxX, oMaxY));

        scene.Engine.RunLayout();

        Assert.Equal(new Rect(x, y, w, h), node.RectTransform.Rect);
    }

    [Fact]
    public void NestedRectanglesAreRelativeToTheirParent()
    {
        var scene = new TestScene();
        var panel = scene.Add(TestScene.Box("Panel", 100, 200, 400, 300));
        var child = scene.Add(new Node("Child"), panel);
        // The insets are left, top, right and bottom: width 400 - 10 - 30 = 360 and height 300 -
        // 20 - 40 = 240. The world position adds the panel's (100, 200).
        child.RectTransform.Stretch(10, 20, 30, 40);

        scene.Engine.RunLayout();

        Assert.Equal(new Rect(10, 20, 360, 240), child.RectTransform.Rect);
        Assert.Equal(new Rect(110, 220, 360, 240), child.RectTransform.GetWorldRect());
    }

    [Fact]
    public void SizeDeltaAndAnchoredPositionKeepThePivotInPlace()
    {
        var scene = new TestScene();
        var node = scene.Add(new Node("N"));
        node.RectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(300, 400), new Vector2(100, 100));

        // The pivot is the centre and stays at (300, 400), so the new size spreads evenly around
        // it: x = 300 - 100 = 200 and y = 400 - 25 = 375.
        node.RectTransform.SizeDelta = new Vector2(200, 50);
        scene.Engine.RunLayout();

        Assert.Equal(new Vector2(300, 400), node.RectTransform.AnchoredPosition);
        Assert.Equal(new Rect(200, 375, 200, 50), node.RectTransform.Rect);
    }

    /// <summary>
    /// The scaled box has its centre at (150, 150), so doubling gives 50 to 250 on both axes. The
    /// turned box has its centre at (600, 550); a quarter turn swaps 200 by 100 into 100 by 200,
    /// which starts at (550, 450). The turned values are compared to three decimals because
    /// rotation brings float rounding.
    /// </summary>
    [Fact]
    public void ScaleAndRotationTurnAboutThePivot()
    {
        var scene = new TestScene();
        var scaled = scene.Add(TestScene.Box("Scaled", 100, 100, 100, 100));
        scaled.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        scaled.RectTransform.LocalScale = new Vector2(2, 2);
        var turned = scene.Add(TestScene.Box("Turned", 500, 500, 200, 100));
        turned.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        turned.RectTransform.Rotation = 90;

        scene.Engine.RunLayout();

        Assert.Equal(new Rect(50, 50, 200, 200), scaled.RectTransform.GetWorldRect());
        var r = turned.RectTransform.GetWorldRect();
        Assert.Equal(550f, r.X, 3);
        Assert.Equal(450f, r.Y, 3);
        Assert.Equal(100f, r.Width, 3);
        Assert.Equal(200f, r.Height, 3);
    }

    [Fact]
    public void MovingThePivotOfAScaledNodeMovesWhatItScalesAbout()
    {
        var scene = new TestScene();
        var node = scene.Add(TestScene.Box("N", 100, 100, 100, 100));
        node.RectTransform.LocalScale = new Vector2(2, 2);
        scene.Engine.RunLayout();
        // The box still has its pivot at the top left here, so doubling leaves (100, 100) in place
        // and grows right and down.
        Assert.Equal(new Rect(100, 100, 200, 200), node.RectTransform.GetWorldRect());

        var rect = node.RectTransform.Rect;
        node.RectTransform.Pivot = new Vector2(1, 1);
        // Writes the offsets back as they were read, so the local rectangle has to stay the same.
        // Only the scaling centre moves, to the bottom right corner (200, 200), and the doubled
        // box now reaches back to (0, 0).
        node.RectTransform.SetOffsets(node.RectTransform.OffsetMin, node.RectTransform.OffsetMax);
        scene.Engine.RunLayout();

        Assert.Equal(rect, node.RectTransform.Rect);
        Assert.Equal(new Rect(0, 0, 200, 200), node.RectTransform.GetWorldRect());
    }

    [Fact]
    public void ReparentingRecomputesAgainstTheNewParent()
    {
        var scene = new TestScene();
        var small = scene.Add(TestScene.Box("Small", 0, 0, 200, 200));
        var large = scene.Add(TestScene.Box("Large", 0, 0, 800, 400));
        var child = scene.Add(new Node("Child"), small);
        child.RectTransform.Stretch(10, 10, 10, 10);
        // Lays the child out under the small parent first, at 180 by 180, so a size kept from
        // before the move would show. Under the large parent it becomes 800 - 20 = 780 by 400 - 20
        // = 380.
        scene.Engine.RunLayout();

        child.SetParent(large);
        scene.Engine.RunLayout();

        Assert.Equal(new Rect(10, 10, 780, 380), child.RectTransform.Rect);
    }

    [Fact]
    public void ChangingOnlyTheParentsPositionKeepsChildRectangles()
    {
        var scene = new TestScene();
        var panel = scene.Add(TestScene.Box("Panel", 0, 0, 400, 400));
        var child = scene.Add(TestScene.Box("Child", 10, 10, 50, 50), panel);
        scene.Engine.RunLayout();

        // A move without a resize leaves the child's local rectangle alone, but its world x still
        // has to follow: 10 + 100 = 110.
        panel.RectTransform.AnchoredPosition += new Vector2(100, 0);
        scene.Engine.RunLayout();

        Assert.Equal(new Rect(10, 10, 50, 50), child.RectTransform.Rect);
        Assert.Equal(new Rect(110, 10, 50, 50), child.RectTransform.GetWorldRect());
    }

    [Fact]
    public void ChildInactiveWhileItsParentResizedIsLaidOutWhenActivated()
    {
        var scene = new TestScene();
        var panel = scene.Add(TestScene.Box("Panel", 0, 0, 400, 400));
        var child = scene.Add(new Node("Child") { new Node("Grandchild") }, panel);
        child.RectTransform.Stretch();
        child.Find("Grandchild")!.RectTransform.Stretch(10, 10, 10, 10);
        scene.Engine.RunLayout();
        child.SetActive(false);

        panel.RectTransform.SizeDelta = new Vector2(600, 200);
        // This pass handles the panel's new size while the child is inactive. Activation therefore
        // has to bring the child and its grandchild up to date, as the panel itself does not
        // change again. The grandchild becomes 600 - 20 = 580 by 200 - 20 = 180.
        scene.Engine.RunLayout();
        child.SetActive(true);
        scene.Engine.RunLayout();

        Assert.Equal(new Rect(0, 0, 600, 200), child.RectTransform.Rect);
        Assert.Equal(new Rect(10, 10, 580, 180), child.Find("Grandchild")!.RectTransform.Rect);
    }
}
