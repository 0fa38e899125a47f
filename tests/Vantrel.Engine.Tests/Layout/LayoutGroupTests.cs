/*
 * Checks how vertical and horizontal groups place their children and how ContentSizeFitter resizes
 * the list to match. Each test adds a group to the list node made in the constructor, fills it
 * with rows, runs layout and compares rectangles. Several then change a row and lay out again, to
 * show that the change reaches the rows below and the list itself.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Layout;

public class LayoutGroupTests
{
    private readonly TestScene _scene = new();
    private readonly Node _list;

    /// <summary>
    /// The list spans the full canvas width of 1080 along the top edge. Its height of 10 matches
    /// none of the expected heights, so a fitter that did nothing would be noticed.
    /// </summary>
    public LayoutGroupTests()
    {
        _list = _scene.Add(new Node("List"));
        _list.RectTransform.SetAnchors(new(0, 0), new(1, 0));
        _list.RectTransform.Pivot = new(0.5f, 0);
        _list.RectTransform.SetOffsets(new(0, 0), new(0, 10));
    }

    [Fact]
    public void VerticalGroupStacksChildrenWithPaddingSpacingAndStretchedWidth()
    {
        // The padding order is left, top, right, bottom. The rows get 1080 - 10 - 30 = 1040 in
        // width, and B starts at 20 + 100 + 5 = 125.
        _list.AddComponent(new VerticalLayoutGroup { Padding = new Padding(10, 20, 30, 40), Spacing = 5 });
        var a = _scene.Add(Row("A", 100), _list);
        var b = _scene.Add(Row("B", 50), _list);

        _scene.Engine.RunLayout();

        Assert.Equal(new Rect(10, 20, 1040, 100), a.RectTransform.Rect);
        Assert.Equal(new Rect(10, 125, 1040, 50), b.RectTransform.Rect);
    }

    [Fact]
    public void ContentSizeFitterTakesTheGroupsPreferredHeightAndSkipsInactiveRows()
    {
        _list.AddComponent(new VerticalLayoutGroup { Padding = Padding.All(20), Spacing = 5 });
        _list.AddComponent<ContentSizeFitter>();
        _scene.Add(Row("A", 100), _list);
        var hidden = _scene.Add(Row("Hidden", 70), _list);
        _scene.Add(Row("C", 50), _list);
        hidden.SetActive(false);

        _scene.Engine.RunLayout();
        // An inactive row takes neither height nor spacing: 20 + 100 + 5 + 50 + 20 = 195. Once
        // active it adds 70 + 5, which makes 270 and puts C at 200.
        Assert.Equal(195f, _list.RectTransform.Rect.Height);

        hidden.SetActive(true);
        _scene.Engine.RunLayout();
        Assert.Equal(270f, _list.RectTransform.Rect.Height);
        Assert.Equal(200f, _list.Find("C")!.RectTransform.Rect.Y);
    }

    [Fact]
    public void LayoutElementCanLeaveANodeOutOrGiveItAHeight()
    {
        _list.AddComponent(new VerticalLayoutGroup { Spacing = 10 });
        _list.AddComponent<ContentSizeFitter>();
        var background = _scene.Add(TestScene.Box("Background", 5, 5, 50, 50), _list);
        // An ignored node keeps its own rectangle and adds neither height nor spacing, so the list
        // is 300 + 10 + 40 = 350.
        background.AddComponent(new LayoutElement { IgnoreLayout = true });
        var tall = _scene.Add(Row("Tall", 10), _list);
        var element = tall.AddComponent(new LayoutElement { PreferredHeight = 300 });
        _scene.Add(Row("Next", 40), _list);

        _scene.Engine.RunLayout();
        Assert.Equal(new Rect(5, 5, 50, 50), background.RectTransform.Rect);
        Assert.Equal(350f, _list.RectTransform.Rect.Height);

        // A negative value switches the preferred height off, and the row falls back to its own
        // 10: 10 + 10 + 40 = 60.
        element.PreferredHeight = -1;
        _scene.Engine.RunLayout();
        Assert.Equal(60f, _list.RectTransform.Rect.Height);
    }

    [Fact]
    public void RowThatChangesHeightMovesTheRowsBelowAndResizesTheList()
    {
        _list.AddComponent(new VerticalLayoutGroup());
        _list.AddComponent<ContentSizeFitter>();
        var a = _scene.Add(Row("A", 100), _list);
        var b = _scene.Add(Row("B", 100), _list);
        _scene.Step();

        a.RectTransform.SizeDelta = new Vector2(0, 250);
        _scene.Step();

        Assert.Equal(250f, b.RectTransform.Rect.Y);
        Assert.Equal(350f, _list.RectTransform.Rect.Height);
    }

    [Fact]
    public void HorizontalGroupPlacesChildrenLeftToRightCentredVertically()
    {
        _list.RectTransform.SetOffsets(new(0, 0), new(0, 100));
        // With the cross size left alone the children keep their own heights and are centred in
        // the 100 high list: A at (100 - 40) / 2 = 30 and B at (100 - 60) / 2 = 20. B starts at
        // 200 + 10 = 210.
        _list.AddComponent(new HorizontalLayoutGroup { Spacing = 10, ChildAlignment = Alignment.MiddleLeft, ControlChildCrossSize = false });
        var a = _scene.Add(TestScene.Box("A", 0, 0, 200, 40), _list);
        var b = _scene.Add(TestScene.Box("B", 0, 0, 300, 60), _list);

        _scene.Engine.RunLayout();

        Assert.Equal(new Rect(0, 30, 200, 40), a.RectTransform.Rect);
        Assert.Equal(new Rect(210, 20, 300, 60), b.RectTransform.Rect);
    }

    [Fact]
    public void WrappedTextRowGrowsTheListWhenItsTextGetsLonger()
    {
        _list.AddComponent(new VerticalLayoutGroup());
        _list.AddComponent<ContentSizeFitter>();
        var row = _scene.Add(new Node("Row"), _list);
        var text = row.AddComponent(new Text { Content = "Kort", FontSize = 40 });
        // The row needs its own fitter to follow its wrapped text; the list's fitter then follows
        // the row. Both have to be updated within the single layout pass after the text changes.
        row.AddComponent<ContentSizeFitter>();
        _scene.Engine.RunLayout();
        var oneLine = _list.RectTransform.Rect.Height;

        text.Content = string.Join(' ', Enumerable.Repeat("Wie wordt de quizkampioen van Nederland?", 6));
        _scene.Engine.RunLayout();

        Assert.Equal(text.LineHeight, oneLine, 3);
        Assert.True(text.Lines.Count > 2);
        Assert.Equal(text.Lines.Count * text.LineHeight, _list.RectTransform.Rect.Height, 3);
    }

    /// <summary>
    /// Only the height matters here. The width of 0 is replaced when a vertical group stretches the
    /// row.
    /// </summary>
    private static Node Row(string name, float height)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(0, height);
        return node;
    }
}
