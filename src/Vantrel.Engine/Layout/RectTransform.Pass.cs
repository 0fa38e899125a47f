using System.Numerics;
using EngineRect = Vantrel.Engine.Mathematics.Rect;

namespace Vantrel.Engine.Layout;

public sealed partial class RectTransform
{
    private bool _dirty = true;
    private bool _subtreeDirty = true;
    private bool _matrixDirty = true;
    private bool _driven;
    private bool _contentChanged = true;
    private EngineRect _drivenRect;

    /// <summary>The transform from this node's space (its rect's top-left at 0,0) to the parent's space.</summary>
    public Matrix3x2 LocalMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>True while a layout group on the parent decides this rectangle.</summary>
    public bool IsDrivenByParent => _driven;

    internal LayoutGroup? Group { get; set; }

    internal ContentSizeFitter? Fitter { get; set; }

    internal Canvas? Canvas { get; set; }

    /// <summary>The transform from this node's space to screen pixels, computed from the current layout.</summary>
    public Matrix3x2 GetWorldMatrix()
    {
        var m = LocalMatrix;
        for (var p = Node.Parent; p != null; p = p.Parent)
        {
            m *= p.RectTransform.LocalMatrix;
        }

        return m;
    }

    /// <summary>The screen-pixel bounds of the rectangle, computed from the current layout.</summary>
    public EngineRect GetWorldRect() => TransformBounds(GetWorldMatrix(), Rect.Width, Rect.Height);

    internal static EngineRect TransformBounds(in Matrix3x2 m, float w, float h)
    {
        if (m.M12 == 0 && m.M21 == 0)
        {
            var x0 = m.M31;
            var y0 = m.M32;
            var x1 = x0 + (w * m.M11);
            var y1 = y0 + (h * m.M22);
            return EngineRect.FromEdges(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }

        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(w, 0), m);
        var c = Vector2.Transform(new Vector2(0, h), m);
        var d = Vector2.Transform(new Vector2(w, h), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return EngineRect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    internal void MarkDirty()
    {
        _dirty = true;
        MarkAncestors();

        // A group or fitter above depends on this node's size.
        var parent = Node.Parent?.RectTransform;
        if (parent != null && (parent.Group != null || parent.Fitter != null) && !(parent._dirty && parent._contentChanged))
        {
            parent.MarkContentDirty();
        }
    }

    /// <summary>Marks that what the node's group or fitter measures changed (children, text, settings), not only its own position.</summary>
    internal void MarkContentDirty()
    {
        _contentChanged = true;
        MarkDirty();
    }

    internal void MarkMatrixDirty()
    {
        _matrixDirty = true;
        MarkAncestors();
    }

    internal void ParentChanged()
    {
        _driven = false;
        MarkDirty();
    }

    internal void ChildActivityChanged()
    {
        if (Group != null || Fitter != null)
        {
            MarkContentDirty();
        }
    }

    internal void Activated()
    {
        if (_dirty || _subtreeDirty || _matrixDirty)
        {
            MarkAncestors();
        }
    }

    internal void SetDriven(EngineRect rect)
    {
        if (_driven && _drivenRect == rect)
        {
            return;
        }

        _driven = true;
        _drivenRect = rect;
        _dirty = true;
        _subtreeDirty = true;
    }

    internal void ReleaseDriven()
    {
        if (_driven)
        {
            _driven = false;
            MarkDirty();
        }
    }

    private void MarkAncestors()
    {
        for (var p = Node.Parent; p != null && !p.RectTransform._subtreeDirty; p = p.Parent)
        {
            p.RectTransform._subtreeDirty = true;
        }
    }
}
