using Raylib_cs;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Dialogs;

/// <summary>Where the parts of a message box go on a screen: the panel, the wrapped title and message, the button row.</summary>
internal sealed record DialogLayout(
    Rectangle Panel,
    float Padding,
    float TitleSize,
    float BodySize,
    float ButtonSize,
    IReadOnlyList<TextLine> TitleLines,
    IReadOnlyList<TextLine> MessageLines,
    IReadOnlyList<Rectangle> Buttons)
{
    /// <summary>Lays a box out centred on the screen; sizes are the reference-canvas sizes times <paramref name="scale"/>.</summary>
    public static DialogLayout Compute(MessageBoxRequest box, FontLibrary fonts, float scale, int screenWidth, int screenHeight, List<TextLine> scratch)
    {
        var padding = 56 * scale;
        var titleSize = 48 * scale;
        var bodySize = 40 * scale;
        var buttonSize = 40 * scale;
        var buttonHeight = 132 * scale;
        var width = MathF.Min(screenWidth - (96 * scale), 880 * scale);
        var textWidth = width - (2 * padding);

        scratch.Clear();
        TextLayouter.Layout(box.Title, fonts.Heavy, titleSize, textWidth, true, scratch);
        var titleLines = scratch.ToArray();
        scratch.Clear();
        TextLayouter.Layout(box.Message, fonts.Body, bodySize, textWidth, true, scratch);
        var messageLines = scratch.ToArray();

        var textHeight = (titleLines.Length * fonts.Heavy.LineHeight * titleSize) + (padding * 0.4f) + (messageLines.Length * fonts.Body.LineHeight * bodySize);
        // A box never grows past the screen; very long messages are cut at the bottom rather than pushing the buttons off.
        var height = MathF.Min(padding + textHeight + padding + buttonHeight, screenHeight - (96 * scale));
        var panel = new Rectangle((screenWidth - width) * 0.5f, (screenHeight - height) * 0.5f, width, height);

        var buttons = new Rectangle[box.Buttons.Count];
        var buttonWidth = width / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i] = new Rectangle(panel.X + (i * buttonWidth), panel.Y + height - buttonHeight, buttonWidth, buttonHeight);
        }
        return new DialogLayout(panel, padding, titleSize, bodySize, buttonSize, titleLines, messageLines, buttons);
    }
}
