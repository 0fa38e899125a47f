using System.Numerics;
using Raylib_cs;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Raylib.Drawing;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Dialogs;

/// <summary>Draws the top message box as a system-style modal dialog over a dimmed screen and answers its mouse, Enter and Escape input.</summary>
internal sealed class DialogPainter
{
    private static readonly Color Dim = new(0, 0, 0, 140);
    private static readonly Color Panel = new(250, 250, 252, 255);
    private static readonly Color Ink = new(29, 27, 76, 255);
    private static readonly Color Muted = new(70, 70, 90, 255);
    private static readonly Color Accent = new(59, 42, 158, 255);
    private static readonly Color Divider = new(210, 210, 220, 255);

    private readonly DialogStack _dialogs;
    private readonly TextPainter _text;
    private readonly List<TextLine> _lines = [];
    private DialogLayout? _layout;

    public DialogPainter(DialogStack dialogs, TextPainter text)
    {
        _dialogs = dialogs;
        _text = text;
    }

    /// <summary>Presses the button under a click, Enter confirms, Escape or the back button dismisses.</summary>
    public void HandleInput(int screenWidth, int screenHeight)
    {
        // Drain typed characters so they do not reach a field once the box closes.
        _ = Window.RaylibInput.TypedText();
        if (Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter))
        {
            _dialogs.Confirm();
            return;
        }
        if (Window.RaylibInput.BackReleased())
        {
            _dialogs.Dismiss();
            return;
        }
        if (_layout is { } layout && Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            var mouse = Rl.GetMousePosition();
            for (var i = 0; i < layout.Buttons.Count; i++)
            {
                if (Rl.CheckCollisionPointRec(mouse, layout.Buttons[i]))
                {
                    _dialogs.Choose(i);
                    return;
                }
            }
        }
    }

    /// <summary>Draws the top box, if any, above everything else.</summary>
    public void Draw(FontLibrary fonts, int screenWidth, int screenHeight)
    {
        if (_dialogs.Current is not { } box)
        {
            _layout = null;
            return;
        }
        var scale = MathF.Min(screenWidth / 1080f, screenHeight / 1920f);
        var layout = DialogLayout.Compute(box, fonts, scale, screenWidth, screenHeight, _lines);
        _layout = layout;

        Rl.DrawRectangle(0, 0, screenWidth, screenHeight, Dim);
        var shadow = layout.Panel with { X = layout.Panel.X + (6 * scale), Y = layout.Panel.Y + (10 * scale) };
        Rl.DrawRectangleRounded(shadow, Roundness(shadow, 28 * scale), 12, new Color(0, 0, 0, 60));
        Rl.DrawRectangleRounded(layout.Panel, Roundness(layout.Panel, 28 * scale), 12, Panel);

        var y = layout.Panel.Y + layout.Padding;
        foreach (var line in layout.TitleLines)
        {
            _text.DrawLine(box.Title.Substring(line.Start, line.Length), fonts.Heavy, layout.TitleSize, layout.Panel.X + layout.Padding, y + (fonts.Heavy.Ascent * layout.TitleSize), Ink);
            y += fonts.Heavy.LineHeight * layout.TitleSize;
        }
        y += layout.Padding * 0.4f;
        foreach (var line in layout.MessageLines)
        {
            _text.DrawLine(box.Message.Substring(line.Start, line.Length), fonts.Body, layout.BodySize, layout.Panel.X + layout.Padding, y + (fonts.Body.Ascent * layout.BodySize), Muted);
            y += fonts.Body.LineHeight * layout.BodySize;
        }

        var buttonTop = layout.Buttons[0].Y;
        Rl.DrawLineEx(new Vector2(layout.Panel.X, buttonTop), new Vector2(layout.Panel.X + layout.Panel.Width, buttonTop), MathF.Max(1, 2 * scale), Divider);
        var mouse = Rl.GetMousePosition();
        for (var i = 0; i < box.Buttons.Count; i++)
        {
            var r = layout.Buttons[i];
            if (i > 0)
            {
                Rl.DrawLineEx(new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height), MathF.Max(1, 2 * scale), Divider);
            }
            if (Rl.CheckCollisionPointRec(mouse, r))
            {
                Rl.DrawRectangleRec(Inset(r, 4 * scale), new Color(59, 42, 158, 24));
            }
            var label = box.Buttons[i].Label.ToUpperInvariant();
            // The button Enter presses is the bold one.
            var isDefault = i == box.DefaultButton;
            var font = isDefault ? fonts.Heavy : fonts.Body;
            var width = font.Measure(label, layout.ButtonSize);
            var baseline = r.Y + (r.Height * 0.5f) + ((font.Ascent - font.Descent) * layout.ButtonSize * 0.5f);
            _text.DrawLine(label, font, layout.ButtonSize, r.X + ((r.Width - width) * 0.5f), baseline, isDefault ? Accent : Muted);
        }
    }

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - (2 * by), r.Height - (2 * by));

    private static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2 / MathF.Min(r.Width, r.Height), 0f, 1f);
}
