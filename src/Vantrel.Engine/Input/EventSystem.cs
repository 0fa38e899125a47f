using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Input;

/// <summary>Routes the frame's input: pointer events to the topmost raycast target's handlers, keys and text to the focused component, and the back key as one event.</summary>
public sealed partial class EventSystem
{
    private readonly GameEngine _engine;
    private readonly PointerEvent _pointer = new();
    private readonly List<Component> _hovered = [];
    private readonly List<Component> _hoverScratch = [];
    private bool _wasDown;
    private bool _hadPointer;
    private Vector2 _lastPosition;
    private Component? _pressHandler;
    private Component? _clickCandidate;
    private Component? _dragHandler;

    internal EventSystem(GameEngine engine) => _engine = engine;

    /// <summary>Raised once per frame in which the back key was released.</summary>
    public event Action? BackPressed;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The component holding the keyboard focus, or null.</summary>
    public ISelectHandler? Selected { get; private set; }

    /// <summary>True when the back key was released in the current frame.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The node under the pointer at the last dispatch, or null.</summary>
    public Node? HoveredNode { get; private set; }

    /// <summary>True while a press has turned into a drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The path, as it was at that moment, of the node the last press reached (what lay under the pointer when it went down), or null.</summary>
    public string? PressedPath { get; private set; }

    /// <summary>The path, as it was before its handler ran (a click may move the node, a pooled row say), of the node whose click handler the last release clicked; null when the press and the release did not meet on one (what was pressed moved away, or came under the pointer only after the press).</summary>
    public string? ClickedPath { get; private set; }

    /// <summary>Gives the keyboard focus to a component (or clears it with null).</summary>
    public void SetSelected(ISelectHandler? target)
    {
        if (Selected == target)
        {
            return;
        }

        var old = Selected;
        Selected = target;
        old?.OnDeselect();
        target?.OnSelect();
    }

    internal void Dispatch()
    {
        var input = _engine.Input;
        var pos = input.PointerPosition;
        var hasPointer = pos.X >= 0 && pos.Y >= 0;
        _pointer.Delta = _hadPointer && hasPointer ? pos - _lastPosition : Vector2.Zero;
        _pointer.Position = pos;
        _pointer.WheelDelta = input.WheelDelta;
        var hit = hasPointer ? Raycast(pos) : null;
        _pointer.Hit = hit;
        HoveredNode = hit;

        if (Selected is Component { IsActiveAndEnabled: false } || (Selected != null && !Selected.CanSelect))
        {
            SetSelected(null);
        }

        UpdateHover(hit);
        // Presses and releases that came and went between two frames (a tap, a fast click) are played in order first.
        foreach (var change in input.PointerChanges)
        {
            var at = change.Position;
            if (at.X < 0 || at.Y < 0 || change.Down == _wasDown)
            {
                continue;
            }

            _pointer.Position = at;
            if (change.Down)
            {
                Press(Raycast(at), at);
            }
            else
            {
                Release(Raycast(at));
            }

            _wasDown = change.Down;
        }

        _pointer.Position = pos;
        var down = input.PointerDown && hasPointer;
        if (down && !_wasDown)
        {
            Press(hit, pos);
        }
        else if (down && _wasDown)
        {
            Move(pos);
        }
        else if (!down && _wasDown)
        {
            Release(hit);
        }

        if (input.WheelDelta != 0 && hit != null)
        {
            Find<IScrollHandler>(hit)?.OnScroll(_pointer);
        }

        DispatchKeys(input);
        BackPressedThisFrame = input.BackPressed;
        if (input.BackPressed)
        {
            BackPressed?.Invoke();
        }

        _wasDown = down;
        _hadPointer = hasPointer;
        _lastPosition = pos;
    }

    /// <summary>The first enabled component of the type on the node or its ancestors.</summary>
    internal static T? Find<T>(Node node)
        where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T t && components[i].IsActiveAndEnabled)
                {
                    return t;
                }
            }
        }

        return null;
    }
}
