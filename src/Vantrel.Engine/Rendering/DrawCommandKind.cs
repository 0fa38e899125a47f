namespace Vantrel.Engine.Rendering;

/// <summary>What a draw command asks the backend to draw.</summary>
public enum DrawCommandKind
{
    /// <summary>A filled rectangle in <see cref="DrawCommand.Color"/>, rounded by <see cref="DrawCommand.CornerRadius"/>, radially filled when <see cref="DrawCommand.FillAmount"/> is below 1.</summary>
    Rectangle,

    /// <summary>The <see cref="DrawCommand.SourceRect"/> part of <see cref="DrawCommand.Texture"/> stretched over the bounds and tinted by the colour; corner radius and fill as for rectangles.</summary>
    Texture,

    /// <summary>One line of text: <see cref="DrawCommand.Text"/> in <see cref="DrawCommand.Font"/> at <see cref="DrawCommand.FontSize"/> pixels, its line box at the bounds, its baseline at <see cref="DrawCommand.Baseline"/>.</summary>
    Text,

    /// <summary>From here on, draw only inside the bounds (already intersected with any enclosing clip).</summary>
    PushClip,

    /// <summary>Return to the enclosing clip, given as the bounds (the whole screen when there is none).</summary>
    PopClip,
}
