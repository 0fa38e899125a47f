/*
 * Checks a column that holds nodes just for the rows in view while keeping the height of the full
 * list. The constructor builds a scroll view whose content stacks a header above the column.
 * SetRows passes callbacks that record each row taken and given back, and the tests scroll, step,
 * and compare the nodes held with the rows that InView works out from the offset. Held rows follow
 * a new offset during a step, so one has to run before they are read.
 */
using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Widgets;

/// <summary>A 1000 × 800 viewport scrolling a 300-unit header and a column of 100-unit rows 10 apart below it, 5 units from the column's top.</summary>
public class VirtualColumnTests
{
    private const float HEADER = 300;
    private const float TOP = 5;
    /// <summary>
    /// The row height of 100 plus the spacing of 10 set in the constructor; change them together.
    /// </summary>
    private const float PITCH = 110;

    private readonly TestScene _scene = new();
    private readonly ScrollRect _scroll;
    private readonly VirtualColumn _column;
    /// <summary>
    /// Row numbers in the order they were taken and given back. The difference in length is the
    /// number of rows held now.
    /// </summary>
    private readonly List<int> _taken = [];
    private readonly List<int> _givenBack = [];

    public VirtualColumnTests()
    {
        var view = _scene.Add(TestScene.Box("Scroll", 40, 400, 1000, 800));
        var content = _scene.Add(new Node("Content"), view);
        // Stretches the content across the viewport's width and pins it to the top; its height
        // comes from the ContentSizeFitter.
        content.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        content.RectTransform.Pivot = Vector2.Zero;
        content.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        content.AddComponent<VerticalLayoutGroup>();
        content.AddComponent<ContentSizeFitter>();
        var header = new Node("Header");
        header.RectTransform.SizeDelta = new Vector2(0, HEADER);
        header.SetParent(content);
        var list = new Node("List");
        // The tests expect the held rows to match InView exactly, so Margin stays 0.
        _column = list.AddComponent(new VirtualColumn { RowHeight = 100, Spacing = 10, Padding = new Padding(0, TOP, 0, 0), Margin = 0 });
        list.AddComponent<ContentSizeFitter>();
        list.SetParent(content);
        _scroll = view.AddComponent(new ScrollRect { Inertia = false });
        _scroll.Content = content;
        _scene.Step();
    }

    /// <summary>
    /// Each row is named "Row" plus its number, which Held reads back. Given-back rows are
    /// destroyed, so a row that returns is a new node.
    /// </summary>
    private void SetRows(int count) => _column.SetRows(
        count,
        i =>
        {
            _taken.Add(i);
            return new Node("Row" + i);
        },
        (_, _) => { },
        (i, row) =>
        {
            _givenBack.Add(i);
            row.Destroy();
        });

    // The rows whose span meets the viewport at the scroll view's offset.
    private int[] InView()
    {
        // The viewport's top measured from the top of row 0. At offset 0 it is -305, so rows
        // starting before 495 are in view: 0 to 4.
        var top = _scroll.ScrollOffset - HEADER - TOP;
        // Both comparisons are strict, so a row that merely touches an edge of the viewport does
        // not count.
        return [.. Enumerable.Range(0, _column.Count).Where(i => (i * PITCH) < top + 800 && (i * PITCH) + 100 > top)];
    }

    private int[] Held() => [.. _column.Node.Children.Select(r => int.Parse(r.Name[3..], System.Globalization.CultureInfo.InvariantCulture))];

    [Theory]
    [InlineData(0f)]
    [InlineData(10_000f)]
    [InlineData(54_321f)]
    [InlineData(1e9f)]
    public void HoldsOnlyTheRowsInViewPlacedAsAColumnWouldAndKeepsTheHeightOfAll(float offset)
    {
        SetRows(500);
        _scene.Step();

        // The largest case lies far past the end. InView reads the offset back from the scroll
        // view, so the expectation follows the clamped value.
        _scroll.ScrollOffset = offset;
        _scene.Step();

        // 5 + 50,000 + 4,990 = 54,995, whichever rows are held.
        Assert.Equal(TOP + (500 * 100) + (499 * 10), _column.Node.RectTransform.Rect.Height);
        Assert.Equal(InView(), Held());
        Assert.Equal(InView().Length, _taken.Count - _givenBack.Count);
        // A child's index plus FirstShown is its row number, and each row must sit where a full
        // column would have placed it.
        Assert.All(_column.Shown, r => Assert.Equal(new Rect(0, TOP + (_column.Node.Children.ToList().IndexOf(r) + _column.FirstShown) * PITCH, 1000, 100), r.RectTransform.Rect));
    }

    [Fact]
    public void ScrollingBackUpTakesTheRowsAboveInOrderAndGivesBackThoseBelow()
    {
        SetRows(500);
        _scene.Step();
        _scroll.ScrollOffset = 20_000;
        _scene.Step();
        // Forgets the first scroll, so the lists hold just what the move back up causes.
        _taken.Clear();
        _givenBack.Clear();

        // Rows 179 to 186 are in view before and 175 to 183 after, so 175 to 178 are taken in that
        // order and 184 to 186 given back.
        _scroll.ScrollOffset = 20_000 - 350;
        _scene.Step();

        Assert.Equal(InView(), Held());
        Assert.Equal(Enumerable.Range(InView()[0], _taken.Count), _taken);
        Assert.All(_givenBack, i => Assert.True(i > InView()[^1]));
        Assert.Same(_column.Node.Children[0], _column.RowAt(InView()[0]));
        Assert.Null(_column.RowAt(InView()[^1] + 1));
    }

    [Fact]
    public void ScrollIntoViewBringsARowFromFarAwayWhollyIntoTheViewport()
    {
        SetRows(500);
        _scene.Step();

        _column.ScrollIntoView(321);
        _scene.Step();

        var top = HEADER + TOP + (321 * PITCH);
        // Coming from above, the scroll stops as soon as the row's bottom edge meets the
        // viewport's bottom edge.
        Assert.Equal(top + 100 - 800, _scroll.ScrollOffset);
        Assert.NotNull(_column.RowAt(321));
        Assert.Contains(321, Held());
    }

    [Fact]
    public void ARowScrolledOutOfReachTakesTheFocusWithItEvenWhenItComesBackForAnotherRow()
    {
        // Rows come from a one-row pool, as a pooled row leaving at the top comes back at the bottom.
        var parked = new Stack<Node>();
        _column.SetRows(
            500,
            i => parked.Count > 0 ? parked.Pop() : new Node("Row") { new Node("Button") },
            (i, row) => row.Name = "Row" + i,
            (_, row) =>
            {
                // The row is detached rather than destroyed, so the button inside it lives on in
                // the pool.
                row.SetParent(null);
                parked.Push(row);
            });
        _scene.Step();
        var button = _column.RowAt(0)!.Find("Button")!.AddComponent<Button>();
        _scene.Engine.Events.SetSelected(button);

        // Puts the viewport's top at the start of row 1, 415 units down, while row 0 ended at 405.
        _scroll.ScrollOffset = HEADER + TOP + PITCH;
        _scene.Step();

        Assert.Null(_column.RowAt(0));
        Assert.True(button.Node.IsDescendantOf(_column.Node), "the row was taken again further down");
        // The button is in the tree again, but under another row's number, so keeping it selected
        // would move the focus to the wrong row.
        Assert.Null(_scene.Engine.Events.Selected);
    }

    [Fact]
    public void NewRowsGiveBackEveryHeldRowAndAColumnOutsideAScrollViewHoldsThemAll()
    {
        SetRows(500);
        _scene.Step();
        var held = Held();

        SetRows(3);
        // Checked without a step: replacing the rows gives back the held ones at once, and the new
        // ones are taken at the next step.
        Assert.Equal(held, _givenBack);
        Assert.Empty(_column.Node.Children);

        // With no scroll view above it the column has no viewport to limit it, so it takes all
        // three rows.
        _column.Node.SetParent(_scene.Canvas);
        _scene.Step();
        Assert.Equal([0, 1, 2], Held());
    }
}
