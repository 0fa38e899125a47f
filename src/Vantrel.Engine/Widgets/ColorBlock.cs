using Vantrel.Engine.Mathematics;

namespace Vantrel.Engine.Widgets;

/// <summary>The tints of a selectable's states, a multiplier applied to all of them and the cross-fade time.</summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float ColorMultiplier = 1f,
    float FadeDuration = 0.1f)
{
    /// <summary>White normal, light grey highlight, darker press, half-transparent disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200, 128));

    /// <summary>The tint of a state, multiplier applied; black for an unknown state.</summary>
    public Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Normal => Normal,
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Color.Black,
        };
        return c * ColorMultiplier;
    }
}
