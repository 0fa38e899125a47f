using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Widgets;

/// <summary>A column of equally tall rows inside a scroll view that holds as children only the rows in view and a margin around them: a row is taken when it scrolls into reach and given back when it leaves, while the column keeps the height of all its rows.</summary>
/// <remarks>The rows are stacked from the top, <see cref="Spacing"/> apart inside <see cref="Padding"/>, as a column layout group would place them; the children stay in row order, so Tab moves through them in order. Outside a scroll view every row is held.</remarks>
public sealed class VirtualColumn : Component, ILayoutSource
{
    private readonly List<Node> _shown = [];
    private float _rowHeight = 100;
    private float _spacing;
    private Padding _padding;
    private int _count;
    private int _first;
    private Func<int, Node>? _take;
    private Action<int, Node>? _fill;
    private Action<int, Node>? _giveBack;
    private ScrollRect? _scroll;

    /// <summary>Height of every row in canvas units.</summary>
    public float RowHeight
    {
        get => _rowHeight;
        set => _SetLayoutValue(ref _rowHeight, value);
    }

    /// <summary>Space between neighbouring rows.</summary>
    public float Spacing
    {
        get => _spacing;
        set => _SetLayoutValue(ref _spacing, value);
    }

    /// <summary>Free space inside the column's edges.</summary>
    public Padding Padding
    {
        get => _padding;
        set => _SetLayoutValue(ref _padding, value);
    }

    /// <summary>How far beyond the viewport's edges, in canvas units, rows are still held: one more row scrolled in by a fling or by Tab is ready.</summary>
    public float Margin { get; set; } = 400;

    /// <summary>How many rows the column has, held or not.</summary>
    public int Count => _count;

    /// <summary>The index of the first row held.</summary>
    public int FirstShown => _first;

    /// <summary>The rows held now, in row order, the first being row <see cref="FirstShown"/>.</summary>
    public IReadOnlyList<Node> Shown => _shown;

    /// <summary>Gives every held row back and sets the rows anew: <paramref name="take"/> makes or fetches a row for an index, <paramref name="fill"/> fills it once it sits in the column, <paramref name="giveBack"/> takes one back. No row is taken until <see cref="Refresh"/>, so a caller can lay the scene out first.</summary>
    public void SetRows(int count, Func<int, Node> take, Action<int, Node> fill, Action<int, Node> giveBack)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Clear();
        _take = take ?? throw new ArgumentNullException(nameof(take));
        _fill = fill ?? throw new ArgumentNullException(nameof(fill));
        _giveBack = giveBack ?? throw new ArgumentNullException(nameof(giveBack));
        _count = count;
        Node.RectTransform.MarkContentDirty();
    }

    /// <summary>Gives every held row back and leaves the column without rows.</summary>
    public void Clear()
    {
        _ReleaseRange(0, _shown.Count);
        _first = 0;
        if (_count != 0)
        {
            _count = 0;
            Node.RectTransform.MarkContentDirty();
        }
    }

    /// <summary>The held row at an index, or null when that row is out of reach.</summary>
    public Node? RowAt(int index) => index >= _first && index < _first + _shown.Count ? _shown[index - _first] : null;

    /// <summary>The top of row <paramref name="index"/> in the column's own space.</summary>
    public float RowTop(int index) => _padding.Top + (index * (_rowHeight + _spacing));

    /// <summary>Scrolls the enclosing scroll view the least distance that brings a row wholly into view, and holds it and its neighbours.</summary>
    public void ScrollIntoView(int index)
    {
        if (index < 0 || index >= _count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        if (_FindScroll() is { } scroll && scroll.TopInContent(Node) is { } top)
        {
            scroll.ScrollSpanIntoView(top + RowTop(index), _rowHeight);
        }

        Refresh();
    }

    /// <summary>Holds exactly the rows within reach of the viewport as the last layout placed the column, taking the rows that came into reach and giving back those that left.</summary>
    public void Refresh()
    {
        if (_take == null || !Node.ActiveInHierarchy)
        {
            return;
        }

        var (first, end) = _Reach();
        if (end <= first)
        {
            _ReleaseRange(0, _shown.Count);
            _first = 0;
            return;
        }

        var oldEnd = _first + _shown.Count;
        if (_shown.Count == 0 || first >= oldEnd || end <= _first)
        {
            _ReleaseRange(0, _shown.Count);
            _first = first;
            _TakeRange(first, end, append: true);
            return;
        }

        // Give back what fell out of reach on either side, then take what came in.
        if (end < oldEnd)
        {
            _ReleaseRange(end - _first, oldEnd - end);
        }

        if (first > _first)
        {
            _ReleaseRange(0, first - _first);
            _first = first;
        }

        if (first < _first)
        {
            _TakeRange(first, _first, append: false);
            _first = first;
        }

        if (end > _first + _shown.Count)
        {
            _TakeRange(_first + _shown.Count, end, append: true);
        }
    }

    /// <inheritdoc/>
    public Vector2 GetPreferredSize(float width)
    {
        var rows = _count == 0 ? 0 : (_count * _rowHeight) + ((_count - 1) * _spacing);
        return new Vector2(width, rows + _padding.Vertical);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _scroll = Node.Parent?.GetComponentInParent<ScrollRect>();
        _scroll?.OnValueChanged += _HandleScrolled;
        Node.RectTransform.MarkContentDirty();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _scroll?.OnValueChanged -= _HandleScrolled;
        _scroll = null;
    }

    /// <inheritdoc/>
    protected override void Update() => Refresh();

    private void _HandleScrolled(float position) => Refresh();

    private ScrollRect? _FindScroll() => _scroll ?? Node.Parent?.GetComponentInParent<ScrollRect>();

    // The rows [first, end) that lie within the margin of the viewport.
    private (int First, int End) _Reach()
    {
        if (_count == 0)
        {
            return (0, 0);
        }

        var scroll = _FindScroll();
        var viewport = scroll?.Viewport;
        if (scroll == null || viewport == null || scroll.TopInContent(Node) is not { } top)
        {
            return (0, _count);
        }

        // The scroll offset is read as it is now, not as the last layout left it: a drag or a fling earlier in this
        // frame has moved it, and the rows it brings into view are laid out with it before the frame is drawn.
        var viewTop = scroll.ScrollOffset - top - Margin;
        var viewBottom = scroll.ScrollOffset + viewport.RectTransform.Rect.Height - top + Margin;
        var pitch = _rowHeight + _spacing;
        if (pitch <= 0)
        {
            return (0, _count);
        }

        var first = (int)MathF.Floor((viewTop - _padding.Top + _spacing) / pitch);
        var end = (int)MathF.Floor((viewBottom - _padding.Top) / pitch) + 1;
        return (Math.Clamp(first, 0, _count), Math.Clamp(end, 0, _count));
    }

    private void _TakeRange(int from, int to, bool append)
    {
        var taken = new List<Node>(to - from);
        for (var i = from; i < to; i++)
        {
            taken.Add(_take!(i));
        }

        // Rows join before the held ones when scrolling up, so the children stay in row order.
        var sibling = append ? -1 : (_shown.Count > 0 ? _shown[0].SiblingIndex : -1);
        for (var k = 0; k < taken.Count; k++)
        {
            var row = taken[k];
            if (row.Parent != Node)
            {
                row.SetParent(Node, sibling < 0 ? -1 : sibling + k);
            }

            _Place(row, from + k);
        }

        for (var k = 0; k < taken.Count; k++)
        {
            _fill!(from + k, taken[k]);
        }

        if (append)
        {
            _shown.AddRange(taken);
        }
        else
        {
            _shown.InsertRange(0, taken);
        }
    }

    private void _ReleaseRange(int start, int length)
    {
        if (length <= 0)
        {
            return;
        }

        for (var k = start; k < start + length; k++)
        {
            _giveBack?.Invoke(_first + k, _shown[k]);
        }

        _shown.RemoveRange(start, length);
    }

    // Where a column layout group would put the row: across the padded width, at its index's height.
    private void _Place(Node row, int index)
    {
        var rt = row.RectTransform;
        var top = RowTop(index);
        rt.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        rt.SetOffsets(new Vector2(_padding.Left, top), new Vector2(-_padding.Right, top + _rowHeight));
    }

    private void _SetLayoutValue<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            _Relayout();
        }
    }

    private void _Relayout()
    {
        for (var k = 0; k < _shown.Count; k++)
        {
            _Place(_shown[k], _first + k);
        }

        Node?.RectTransform.MarkContentDirty();
    }
}
