using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Widgets;

/// <summary>A vertical scroll view: the content moves inside a clipping viewport by drag (with inertia) and wheel, clamped to its ends; rows outside the viewport are not drawn.</summary>
/// <remarks>The content should be anchored to the viewport's top with its pivot on its top edge; the scroll view sets its Y position.</remarks>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Node? _content;
    private Node? _viewport;
    private float _offset;
    private float _velocity;
    private bool _dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The node that scrolls.</summary>
    public Node? Content
    {
        get => _content;
        set
        {
            if (_content != null)
            {
                _content.CullsChildren = false;
            }

            _content = value;
            if (value != null)
            {
                value.CullsChildren = true;
                Apply();
            }
        }
    }

    /// <summary>The clipping node; defaults to the scroll view's own node.</summary>
    public Node? Viewport
    {
        get => _viewport ?? Node;
        set => _viewport = value;
    }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    /// <summary>When true the content keeps moving after a drag and slows down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of speed kept per second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            var clamped = Math.Clamp(value, 0f, MaxOffset);
            if (clamped == _offset)
            {
                return;
            }

            _offset = clamped;
            Apply();
            OnValueChanged?.Invoke(VerticalNormalizedPosition);
        }
    }

    /// <summary>The largest offset: content height minus viewport height, never negative.</summary>
    public float MaxOffset => _content == null || Viewport == null ? 0 : MathF.Max(0, _content.RectTransform.Rect.Height - Viewport.RectTransform.Rect.Height);

    /// <summary>1 at the top, 0 at the bottom (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset <= 0 ? 1f : 1f - (_offset / MaxOffset);
        set => ScrollOffset = (1f - Math.Clamp(value, 0f, 1f)) * MaxOffset;
    }

    /// <summary>The current inertia speed in canvas units per second (positive scrolls down).</summary>
    public float Velocity => _velocity;

    /// <summary>Stops inertia at once.</summary>
    public void StopMovement() => _velocity = 0;

    /// <summary>Scrolls the least distance that shows the span from <paramref name="top"/> (in the content's space, down from its top) <paramref name="height"/> units tall wholly, or its top when it is taller than the viewport; stops inertia.</summary>
    public void ScrollSpanIntoView(float top, float height)
    {
        if (Viewport == null)
        {
            return;
        }

        _velocity = 0;
        var view = Viewport.RectTransform.Rect.Height;
        if (top < _offset || height > view)
        {
            ScrollOffset = top;
        }
        else if (top + height > _offset + view)
        {
            ScrollOffset = top + height - view;
        }
    }

    /// <summary>Scrolls the least distance that shows a node inside the content wholly (see <see cref="ScrollSpanIntoView"/>); does nothing for a node outside it.</summary>
    public void ScrollIntoView(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (_content != null && TopInContent(node) is { } top)
        {
            ScrollSpanIntoView(top, node.RectTransform.Rect.Height);
        }
    }

    /// <summary>How far down from the content's top a node inside it starts, from the last layout along its parents (so a move of the content earlier in this frame does not matter); null for a node outside the content.</summary>
    public float? TopInContent(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var top = 0f;
        for (var n = node; n != _content; n = n.Parent)
        {
            if (n == null)
            {
                return null;
            }

            top += n.RectTransform.Rect.Y;
        }

        return top;
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = 0;
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent e)
    {
        var units = -e.Delta.Y / PixelsPerUnit();
        ScrollOffset += units;
        var dt = Engine.Clock.UnscaledDeltaTime;
        if (dt > 0)
        {
            _velocity = (_velocity * 0.5f) + (units / dt * 0.5f);
        }
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEvent e) => _dragging = false;

    /// <inheritdoc/>
    public void OnScroll(PointerEvent e)
    {
        _velocity = 0;
        ScrollOffset -= e.WheelDelta * ScrollSensitivity;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Viewport != null && Viewport.GetComponent<RectMask>() == null)
        {
            Viewport.AddComponent<RectMask>();
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // The content may have shrunk since the last frame (rows removed): keep the offset in range.
        if (_offset > MaxOffset)
        {
            ScrollOffset = MaxOffset;
        }

        if (_dragging || !Inertia || _velocity == 0)
        {
            return;
        }

        Engine.RequestFrame();
        var dt = Engine.Clock.UnscaledDeltaTime;
        var before = _offset;
        ScrollOffset += _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(_velocity) < 1f || _offset == before)
        {
            _velocity = 0;
        }
    }

    private float PixelsPerUnit()
    {
        var m = (Viewport ?? Node).RectTransform.GetWorldMatrix();
        var s = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        return s > 0 ? s : 1f;
    }

    private void Apply()
    {
        if (_content != null)
        {
            var p = _content.RectTransform.AnchoredPosition;
            _content.RectTransform.AnchoredPosition = new Vector2(p.X, -_offset);
        }
    }
}
