using System.Numerics;

namespace Vantrel.Engine.Input;

/// <summary>The primary pointer button going down or up at a position, as the backend saw it happen.</summary>
/// <param name="Down">True for a press, false for a release.</param>
/// <param name="Position">Where the pointer was, in screen pixels.</param>
public readonly record struct PointerChange(bool Down, Vector2 Position);
