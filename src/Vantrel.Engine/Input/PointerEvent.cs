using System.Numerics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Input;

/// <summary>The pointer's state handed to handlers; positions in screen pixels.</summary>
public sealed class PointerEvent
{
    /// <summary>The current pointer position.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (positive = up).</summary>
    public float WheelDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or null.</summary>
    public Node? Hit { get; internal set; }

    /// <summary>True while a drag is in progress.</summary>
    public bool Dragging { get; internal set; }
}
