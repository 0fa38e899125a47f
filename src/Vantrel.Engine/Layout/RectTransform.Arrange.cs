/*
 * Turns anchors, offsets and driven rectangles into Rect and LocalMatrix, working from parent to
 * child. LayoutRoot pins the root to the screen, then LayoutChildren calls Layout on active
 * children that are forced or flagged, and Layout recurses through LayoutChildren. A node settles
 * its own size before descending, because its children are measured against it. The dirty flags
 * that steer the walk are cleared here once their work is done.
 */
using System.Numerics;
using EngineRect = Vantrel.Engine.Mathematics.Rect;

namespace Vantrel.Engine.Layout;

public sealed partial class RectTransform
{
    /// <summary>The rectangle the anchors and offsets give inside a parent of the given size.</summary>
    public EngineRect ComputeAnchoredRect(Vector2 parentSize)
    {
        // With a parent 200 wide, both anchors at 0.5 and offsets of -50 and 50, the edges fall at
        // 50 and 150, giving a width of 100.
        var min = (_anchorMin * parentSize) + _offsetMin;
        var max = (_anchorMax * parentSize) + _offsetMax;
        return EngineRect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    internal void LayoutRoot(Vector2 screenSize)
    {
        // Compared before Rect is overwritten; a changed size forces the children even when no
        // flag is set.
        var canvasChanged = Rect.Size != screenSize;
        Rect = new EngineRect(0, 0, screenSize.X, screenSize.Y);
        LocalMatrix = Matrix3x2.Identity;
        _dirty = false;
        _matrixDirty = false;
        LayoutChildren(canvasChanged);
        _subtreeDirty = false;
    }

    private void Layout(Vector2 parentSize, bool forced)
    {
        var sizeChanged = false;
        if (_dirty || forced)
        {
            var content = _contentChanged;
            _contentChanged = false;
            var old = Rect;
            EngineRect r;
            if (Canvas != null && Canvas.IsRoot)
            {
                var s = Canvas.ScaleFactor;
                // Anchors are ignored here. At scale 2, a 1920-pixel parent gives 960 units, which
                // ComputeLocalMatrix scales back up to 1920.
                r = new EngineRect(0, 0, parentSize.X / s, parentSize.Y / s);
            }
            else
            {
                // A driven rectangle is final, so the fitter is skipped for it.
                r = _driven ? _drivenRect : ComputeAnchoredRect(parentSize);
                if (Fitter != null && !_driven)
                {
                    r = Fitter.Fit(this, r, content);
                }
            }

            Rect = r;
            sizeChanged = r.Width != old.Width || r.Height != old.Height;
            // Pivot, scale and rotation feed the matrix too, so any recomputed rect refreshes it.
            _matrixDirty = true;
            // Moving the group alone leaves its children where they are relative to it.
            if (Group != null && (content || sizeChanged || forced))
            {
                // Needs the new Rect, and must precede LayoutChildren so that rectangles given
                // through SetDriven are used in this pass.
                Group.Arrange(this);
            }

            _dirty = false;
            if (sizeChanged)
            {
                OnRectSizeChanged();
            }
        }

        if (_matrixDirty)
        {
            LocalMatrix = ComputeLocalMatrix();
            _matrixDirty = false;
        }

        // Passes sizeChanged rather than forced: a forced node that keeps its size does not force
        // its own children.
        LayoutChildren(sizeChanged);
        _subtreeDirty = false;
    }

    private void LayoutChildren(bool forced)
    {
        if (!forced && !_subtreeDirty)
        {
            return;
        }

        var size = Rect.Size;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].RectTransform;
            if (!child.Node.ActiveSelf)
            {
                // Laid out when it becomes active; remember that the parent moved on.
                child._dirty |= forced;
                continue;
            }

            if (forced || child._dirty || child._subtreeDirty || child._matrixDirty)
            {
                child.Layout(size, forced);
            }
        }
    }

    private Matrix3x2 ComputeLocalMatrix()
    {
        if (Canvas != null && Canvas.IsRoot)
        {
            return Matrix3x2.CreateScale(Canvas.ScaleFactor);
        }

        var translation = Matrix3x2.CreateTranslation(Rect.X, Rect.Y);
        if (_scale == Vector2.One && _rotation == 0)
        {
            return translation;
        }

        var pivot = _pivot * Rect.Size;
        // Matrices apply left to right. For a 100 by 100 rectangle with a centred pivot and scale
        // 2, the corner 0,0 goes to -50,-50, then -100,-100, then back to -50,-50 before the
        // position is added.
        return Matrix3x2.CreateTranslation(-pivot)
            * Matrix3x2.CreateScale(_scale)
            * Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivot)
            * translation;
    }

    /// <summary>
    /// Listeners run when Rect is already new but LocalMatrix and the children's layout are not yet
    /// refreshed.
    /// </summary>
    private void OnRectSizeChanged()
    {
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRectSizeListener listener)
            {
                listener.OnRectSizeChanged();
            }
        }
    }
}
