using System.Numerics;
using Vantrel.Engine.Scene;
using EngineRect = Vantrel.Engine.Mathematics.Rect;

namespace Vantrel.Engine.Layout;

/// <summary>A node's layout: anchors and pivot as fractions of the parent (0,0 = top left, 1,1 = bottom right), offsets in canvas units, scale and rotation about the pivot.</summary>
/// <remarks>Changing a value marks the layout dirty; the engine recomputes only dirty subtrees once per frame.</remarks>
public sealed partial class RectTransform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _offsetMin = new(-50f, -50f);
    private Vector2 _offsetMax = new(50f, 50f);
    private Vector2 _scale = Vector2.One;
    private float _rotation;

    internal RectTransform(Node node) => Node = node;

    /// <summary>The node this rect belongs to.</summary>
    public Node Node { get; }

    /// <summary>The parent-relative fraction where the top-left corner is anchored.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>The parent-relative fraction where the bottom-right corner is anchored.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The fraction of the own rectangle that positions, scales and rotates it.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The top-left corner's offset from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _offsetMin;
        set => Set(ref _offsetMin, value);
    }

    /// <summary>The bottom-right corner's offset from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _offsetMax;
        set => Set(ref _offsetMax, value);
    }

    /// <summary>The size beyond the anchored area (equal to the size when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _offsetMax - _offsetMin;
        set
        {
            var pos = AnchoredPosition;
            SetOffsets(pos - (value * _pivot), pos + (value * (Vector2.One - _pivot)));
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _offsetMin + ((_offsetMax - _offsetMin) * _pivot);
        set
        {
            var delta = value - AnchoredPosition;
            SetOffsets(_offsetMin + delta, _offsetMax + delta);
        }
    }

    /// <summary>Scale about the pivot; also scales the children.</summary>
    public Vector2 LocalScale
    {
        get => _scale;
        set => Set(ref _scale, value);
    }

    /// <summary>Clockwise rotation in degrees about the pivot.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation != value)
            {
                _rotation = value;
                MarkMatrixDirty();
            }
        }
    }

    /// <summary>The rectangle from the last layout pass, relative to the parent rectangle's top-left corner.</summary>
    public EngineRect Rect { get; private set; }

    /// <summary>Sets both offsets at once.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        if (min == _offsetMin && max == _offsetMax)
        {
            return;
        }

        _offsetMin = min;
        _offsetMax = max;
        MarkDirty();
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == _anchorMin && max == _anchorMax)
        {
            return;
        }

        _anchorMin = min;
        _anchorMax = max;
        MarkDirty();
    }

    /// <summary>Fills the parent, inset by the given margins (left, top, right, bottom).</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
    }

    /// <summary>Anchors the pivot at a single parent fraction with a fixed size and position.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        Pivot = pivot;
        SetOffsets(position - (size * pivot), position + (size * (Vector2.One - pivot)));
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        MarkDirty();
    }
}
