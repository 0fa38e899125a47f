/*
 * Replaces a node's rectangle size, per axis, with what the layout source on the same node
 * prefers. Enabling registers the fitter on the node's RectTransform; Fit then takes the rectangle
 * the node would otherwise have and returns the fitted one, caching the last measurement. Layout
 * groups bypass that cache and call GetFittedSize directly when they size a child.
 */
using System.Numerics;
using Vantrel.Engine.Scene;
using EngineRect = Vantrel.Engine.Mathematics.Rect;

namespace Vantrel.Engine.Layout;

/// <summary>Sizes its node to the preferred size of the node's layout source (a layout group or a text), keeping the pivot in place.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal;
    private FitMode _vertical = FitMode.PreferredSize;
    /// <summary>
    /// NaN equals nothing, so the first Fit measures even when contentChanged is false.
    /// </summary>
    private Vector2 _lastInput = new(float.NaN);
    private Vector2 _lastOutput;

    /// <summary>How the width is decided.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            if (_horizontal != value)
            {
                _horizontal = value;
                Node?.RectTransform.MarkContentDirty();
            }
        }
    }

    /// <summary>How the height is decided.</summary>
    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            if (_vertical != value)
            {
                _vertical = value;
                Node?.RectTransform.MarkContentDirty();
            }
        }
    }

    /// <summary>The size this fitter gives its node when it has the given own size.</summary>
    public Vector2 GetFittedSize(Vector2 ownSize)
    {
        var source = Node.GetComponent<ILayoutSource>();
        if (source == null)
        {
            return ownSize;
        }

        var preferred = source.GetPreferredSize(ownSize.X);
        if (_horizontal == FitMode.PreferredSize)
        {
            ownSize.X = preferred.X;
            if (_vertical == FitMode.PreferredSize)
            {
                // Height can depend on width, so it is measured again at the fitted width: if a
                // 300 wide node prefers 120, the height used is the one for 120.
                preferred = source.GetPreferredSize(ownSize.X);
            }
        }

        if (_vertical == FitMode.PreferredSize)
        {
            ownSize.Y = preferred.Y;
        }

        return ownSize;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Node.RectTransform.Fitter = this;
        Node.RectTransform.MarkContentDirty();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // Another fitter may have taken the slot since, and it must stay registered.
        if (Node.RectTransform.Fitter == this)
        {
            Node.RectTransform.Fitter = null;
        }

        Node.RectTransform.MarkContentDirty();
    }

    internal EngineRect Fit(RectTransform rt, EngineRect r, bool contentChanged)
    {
        // A changed mode or source content goes unnoticed here unless contentChanged is true or
        // the incoming size differs.
        if (contentChanged || r.Size != _lastInput)
        {
            _lastInput = r.Size;
            _lastOutput = GetFittedSize(r.Size);
        }

        var size = _lastOutput;
        var pivot = rt.Pivot;
        // The size difference is split by the pivot: width 100 fitted to 60 with pivot 0.5 moves x
        // by 20, so the pivot point stays where it was.
        var x = r.X + ((r.Width - size.X) * pivot.X);
        var y = r.Y + ((r.Height - size.Y) * pivot.Y);
        return new EngineRect(x, y, size.X, size.Y);
    }
}
