using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Fonts;

namespace Vantrel.Engine.Rendering;

/// <summary>One drawing step in screen pixels; the fields used depend on <see cref="Kind"/>.</summary>
public struct DrawCommand
{
    /// <summary>What to draw.</summary>
    public DrawCommandKind Kind;

    /// <summary>The unrotated rectangle in pixels; rotation turns it about its centre.</summary>
    public Rect Bounds;

    /// <summary>Clockwise rotation in degrees about the centre of <see cref="Bounds"/>.</summary>
    public float Rotation;

    /// <summary>The final colour, tints and canvas-group alpha already applied (straight alpha).</summary>
    public Color Color;

    /// <summary>Corner radius in pixels; half the smaller side gives a circle or pill.</summary>
    public float CornerRadius;

    /// <summary>1 for a whole shape; below 1, only that fraction is drawn, clockwise from twelve o'clock.</summary>
    public float FillAmount;

    /// <summary>The texture of a texture command.</summary>
    public Texture? Texture;

    /// <summary>The texel rectangle of the texture to draw.</summary>
    public Rect SourceRect;

    /// <summary>The line of a text command.</summary>
    public string? Text;

    /// <summary>The font of a text command; the backend loads the same file the engine measured.</summary>
    public Font? Font;

    /// <summary>The font size in pixels of a text command.</summary>
    public float FontSize;

    /// <summary>The baseline's Y in pixels of a text command.</summary>
    public float Baseline;
}
