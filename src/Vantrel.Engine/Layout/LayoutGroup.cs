/*
 * Measures and places a node's children in a row or column, with IsVertical choosing which axis is
 * the main one. GetPreferredSize adds up the children for fitters and outer groups, and Arrange
 * uses the same sum to find the free space before it hands each child a driven rectangle. Both go
 * through Takes and ChildSize, so they must keep agreeing on which children count and how big they
 * are. Enabling registers the group on the node's RectTransform, and property changes mark the
 * content dirty.
 */
using System.Numerics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using EngineRect = Vantrel.Engine.Mathematics.Rect;

namespace Vantrel.Engine.Layout;

/// <summary>Base of the row and column groups: places the active children one after another along an axis.</summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private Padding _padding;
    private float _spacing;
    private Alignment _alignment;
    private bool _controlCrossSize = true;

    /// <summary>Free space inside the group's edges.</summary>
    public Padding Padding
    {
        get => _padding;
        set => SetField(ref _padding, value);
    }

    /// <summary>Space between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetField(ref _spacing, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public Alignment ChildAlignment
    {
        get => _alignment;
        set => SetField(ref _alignment, value);
    }

    /// <summary>When true, children are stretched across the group (width for a column, height for a row).</summary>
    public bool ControlChildCrossSize
    {
        get => _controlCrossSize;
        set => SetField(ref _controlCrossSize, value);
    }

    /// <summary>True for a column (vertical), false for a row.</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc/>
    public Vector2 GetPreferredSize(float width)
    {
        // Only a column can derive its cross size from the given width. A row passes 0, which
        // ChildSize uses as the child's height when cross control is on.
        var innerCross = IsVertical ? width - _padding.Horizontal : 0;
        float main = 0;
        float cross = 0;
        var count = 0;
        foreach (var child in Node.Children)
        {
            if (!Takes(child))
            {
                continue;
            }

            var size = ChildSize(child.RectTransform, innerCross);
            main += IsVertical ? size.Y : size.X;
            cross = MathF.Max(cross, IsVertical ? size.X : size.Y);
            count++;
        }

        // Gaps lie only between children: three children of 40 with spacing 10 need 120 + 20 =
        // 140. The test keeps an empty group from subtracting one spacing.
        main += count > 1 ? _spacing * (count - 1) : 0;
        return IsVertical
            ? new Vector2(cross + _padding.Horizontal, main + _padding.Vertical)
            : new Vector2(main + _padding.Horizontal, cross + _padding.Vertical);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Node.RectTransform.Group = this;
        Node.RectTransform.MarkContentDirty();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Node.RectTransform.Group == this)
        {
            Node.RectTransform.Group = null;
        }

        // Children that Takes would reject now are released too, as they may still hold a
        // rectangle from an earlier Arrange.
        foreach (var child in Node.Children)
        {
            child.RectTransform.ReleaseDriven();
        }

        Node.RectTransform.MarkContentDirty();
    }

    internal void Arrange(RectTransform rt)
    {
        var rect = rt.Rect;
        var innerW = rect.Width - _padding.Horizontal;
        var innerH = rect.Height - _padding.Vertical;
        var innerCross = IsVertical ? innerW : innerH;
        var total = GetPreferredSize(rect.Width);
        var freeMain = IsVertical ? rect.Height - total.Y : rect.Width - total.X;
        // The total already includes both paddings. In a column 300 high with total 200, top
        // padding 10 and an alignment factor of 0.5, the first child starts at 10 + 50 = 60. When
        // the children overflow, the free space is clamped to 0, so they start at the leading
        // padding and run past the far edge.
        var pos = (IsVertical ? _padding.Top : _padding.Left) + (MathF.Max(0, freeMain) * (IsVertical ? _alignment.Vertical() : _alignment.Horizontal()));
        foreach (var child in Node.Children)
        {
            if (!Takes(child))
            {
                continue;
            }

            var size = ChildSize(child.RectTransform, innerCross);
            if (IsVertical)
            {
                // The cross offset is not clamped: a child wider than the inner width gets a
                // negative share, and with factor 0.5 it sticks out equally on both sides.
                var x = _padding.Left + ((innerW - size.X) * _alignment.Horizontal());
                child.RectTransform.SetDriven(new EngineRect(x, pos, size.X, size.Y));
                pos += size.Y + _spacing;
            }
            else
            {
                var y = _padding.Top + ((innerH - size.Y) * _alignment.Vertical());
                child.RectTransform.SetDriven(new EngineRect(pos, y, size.X, size.Y));
                pos += size.X + _spacing;
            }
        }
    }

    private static bool Takes(Node child)
    {
        if (!child.ActiveSelf)
        {
            return false;
        }

        var element = child.GetComponent<LayoutElement>();
        // A disabled LayoutElement counts as absent, so its IgnoreLayout has no effect.
        return element == null || !element.Enabled || !element.IgnoreLayout;
    }

    /// <summary>
    /// Later steps override earlier ones: SizeDelta, then the LayoutElement, then the cross
    /// stretch, then the fitter. In a column with inner width 280, a child of 100 x 40 with
    /// PreferredHeight 60 becomes 280 x 60, and a fitter with a preferred height then measures it
    /// at width 280.
    /// </summary>
    private Vector2 ChildSize(RectTransform child, float innerCross)
    {
        var size = child.SizeDelta;
        var element = child.Node.GetComponent<LayoutElement>();
        if (element != null && element.Enabled)
        {
            // Zero is a real preferred size here; only a negative value leaves the axis alone.
            size.X = element.PreferredWidth >= 0 ? element.PreferredWidth : size.X;
            size.Y = element.PreferredHeight >= 0 ? element.PreferredHeight : size.Y;
        }

        if (_controlCrossSize)
        {
            if (IsVertical)
            {
                size.X = innerCross;
            }
            else
            {
                size.Y = innerCross;
            }
        }

        var fitter = child.Node.GetComponent<ContentSizeFitter>();
        return fitter != null && fitter.Enabled ? fitter.GetFittedSize(size) : size;
    }

    private void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        // Before the component has a node, the value is only stored.
        Node?.RectTransform.MarkContentDirty();
    }
}
