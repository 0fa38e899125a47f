using System.Numerics;
using Raylib_cs;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Raylib.Drawing;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Dialogs;

/// <summary>Draws the top message box as a system-style modal dialog over a dimmed screen, grown and faded in (and a closed one out), and answers its mouse, Tab, Enter and Escape input.</summary>
internal sealed class DialogPainter
{
    private const byte DIM_ALPHA = 140;
    private static readonly Color Panel = new(250, 250, 252, 255);
    private static readonly Color Ink = new(29, 27, 76, 255);
    private static readonly Color Muted = new(70, 70, 90, 255);
    private static readonly Color Accent = new(59, 42, 158, 255);
    private static readonly Color Divider = new(210, 210, 220, 255);
    private static readonly Color FocusRing = new(127, 216, 255, 255);

    private readonly DialogStack _dialogs;
    private readonly TextPainter _text;
    private readonly List<TextLine> _lines = [];
    private readonly DialogMotion _motion = new();
    private DialogLayout? _layout;

    public DialogPainter(DialogStack dialogs, TextPainter text)
    {
        _dialogs = dialogs;
        _text = text;
    }

    /// <summary>True while a box is still growing in or a closed one fading out, or a box came or went since the last drawing, so frames must keep coming.</summary>
    public bool IsAnimating => !ReferenceEquals(_dialogs.Current, _motion.Shown) || _motion.IsAnimating(Rl.GetTime());

    /// <summary>What a settled box on screen looks like now: which box, the ringed button and the button under the pointer; a frame with the same look need not be drawn again.</summary>
    public DialogLook Look => new(_dialogs.Current, _dialogs.FocusedButton, HoveredButton());

    /// <summary>Takes the frame's queued input in order: Tab and Shift+Tab move a focus ring along the buttons; Enter presses the ringed button, else the box's default; Escape or the back button dismisses; a click presses the button it is released on. A key or click that came and went within the frame counts. The buttons take clicks while the box is still growing in.</summary>
    public void HandleInput(FrameInput frame)
    {
        // The frame's typed characters are the box's too, so they do not reach a field once it closes.
        foreach (var key in frame.Keys)
        {
            if (key == KeyboardKey.Tab)
            {
                _dialogs.MoveFocus(frame.Shift);
            }
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
            {
                _dialogs.Confirm();
                return;
            }
        }
        if (Rl.IsKeyPressedRepeat(KeyboardKey.Tab))
        {
            _dialogs.MoveFocus(frame.Shift);
        }
        if (frame.BackReleased)
        {
            _dialogs.Dismiss();
            return;
        }

        foreach (var (button, down, position) in frame.Buttons)
        {
            if (button == (int)MouseButton.Left && !down && PressAt(position))
            {
                return;
            }
        }
        // Without the window library's button queue only the frame's own state is known.
        if (!MouseButtonQueue.Installed && Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            PressAt(Rl.GetMousePosition());
        }
    }

    /// <summary>Where button <paramref name="index"/> of the box on screen was last drawn, in window pixels, or null.</summary>
    public Rectangle? ButtonBounds(int index) => _layout is { } layout && index >= 0 && index < layout.Buttons.Count ? layout.Buttons[index] : null;

    // Presses the button of the box on screen under the point, if any.
    private bool PressAt(Vector2 point)
    {
        var button = ButtonAt(point);
        if (button >= 0)
        {
            _dialogs.Choose(button);
        }
        return button >= 0;
    }

    private int HoveredButton() => ButtonAt(Rl.GetMousePosition());

    // The button of the box last drawn under the point, or -1.
    private int ButtonAt(Vector2 point)
    {
        if (_layout is { } layout)
        {
            for (var i = 0; i < layout.Buttons.Count; i++)
            {
                if (Rl.CheckCollisionPointRec(point, layout.Buttons[i]))
                {
                    return i;
                }
            }
        }
        return -1;
    }

    /// <summary>Draws the box leaving (if any) and the top box, if any, above everything else.</summary>
    public void Draw(FontLibrary fonts, int screenWidth, int screenHeight)
    {
        var now = Rl.GetTime();
        _motion.Update(_dialogs.Current, now);
        if (_dialogs.ClearedAtOnce)
        {
            _dialogs.ClearedAtOnce = false;
            _motion.CutLeaving();
        }
        var scale = MathF.Min(screenWidth / 1080f, screenHeight / 1920f);
        if (_motion.Leaving is { } leaving)
        {
            var layout = DialogLayout.Compute(leaving, fonts, scale, screenWidth, screenHeight, _lines);
            DrawBox(leaving, layout, fonts, scale, screenWidth, screenHeight, _motion.LeavingAppearance(now), -1, -1);
        }
        if (_dialogs.Current is not { } box)
        {
            _layout = null;
            return;
        }
        _layout = DialogLayout.Compute(box, fonts, scale, screenWidth, screenHeight, _lines);
        DrawBox(box, _layout, fonts, scale, screenWidth, screenHeight, _motion.Appearance(now), _dialogs.FocusedButton, HoveredButton());
    }

    private void DrawBox(MessageBoxRequest box, DialogLayout layout, FontLibrary fonts, float scale, int screenWidth, int screenHeight, float appearance, int focused, int hovered)
    {
        if (appearance <= 0)
        {
            return;
        }
        Rl.DrawRectangle(0, 0, screenWidth, screenHeight, new Color((byte)0, (byte)0, (byte)0, (byte)(DIM_ALPHA * appearance)));

        // The box grows about its centre; the transform applies to every shape and glyph drawn until it is popped.
        var centre = new Vector2(layout.Panel.X + (layout.Panel.Width / 2), layout.Panel.Y + (layout.Panel.Height / 2));
        var grow = DialogMotion.ScaleFor(appearance);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Scalef(grow, grow, 1);
        Rlgl.Translatef(-centre.X, -centre.Y, 0);

        Color Fade(Color c) => c with { A = (byte)(c.A * appearance) };
        var shadow = layout.Panel with { X = layout.Panel.X + (6 * scale), Y = layout.Panel.Y + (10 * scale) };
        Rl.DrawRectangleRounded(shadow, Roundness(shadow, 28 * scale), 12, Fade(new Color(0, 0, 0, 60)));
        Rl.DrawRectangleRounded(layout.Panel, Roundness(layout.Panel, 28 * scale), 12, Fade(Panel));

        var y = layout.Panel.Y + layout.Padding;
        foreach (var line in layout.TitleLines)
        {
            _text.DrawLine(box.Title.Substring(line.Start, line.Length), fonts.Heavy, layout.TitleSize, layout.Panel.X + layout.Padding, y + (fonts.Heavy.Ascent * layout.TitleSize), Fade(Ink));
            y += fonts.Heavy.LineHeight * layout.TitleSize;
        }
        y += layout.Padding * 0.4f;
        foreach (var line in layout.MessageLines)
        {
            _text.DrawLine(box.Message.Substring(line.Start, line.Length), fonts.Body, layout.BodySize, layout.Panel.X + layout.Padding, y + (fonts.Body.Ascent * layout.BodySize), Fade(Muted));
            y += fonts.Body.LineHeight * layout.BodySize;
        }

        var buttonTop = layout.Buttons[0].Y;
        var thin = MathF.Max(1, 2 * scale);
        Rl.DrawLineEx(new Vector2(layout.Panel.X, buttonTop), new Vector2(layout.Panel.X + layout.Panel.Width, buttonTop), thin, Fade(Divider));
        for (var i = 0; i < box.Buttons.Count; i++)
        {
            var r = layout.Buttons[i];
            if (i > 0)
            {
                Rl.DrawLineEx(new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height), thin, Fade(Divider));
            }
            if (i == hovered)
            {
                Rl.DrawRectangleRec(Inset(r, 4 * scale), Fade(new Color(59, 42, 158, 24)));
            }
            if (i == focused)
            {
                var ring = Inset(r, 10 * scale);
                Rl.DrawRectangleRoundedLinesEx(ring, Roundness(ring, 16 * scale), 8, MathF.Max(2, 5 * scale), Fade(FocusRing));
            }
            var label = box.Buttons[i].Label.ToUpperInvariant();
            // The button Enter presses is the bold one.
            var isDefault = i == box.DefaultButton;
            var font = isDefault ? fonts.Heavy : fonts.Body;
            var width = font.Measure(label, layout.ButtonSize);
            var baseline = r.Y + (r.Height * 0.5f) + ((font.Ascent - font.Descent) * layout.ButtonSize * 0.5f);
            _text.DrawLine(label, font, layout.ButtonSize, r.X + ((r.Width - width) * 0.5f), baseline, Fade(isDefault ? Accent : Muted));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - (2 * by), r.Height - (2 * by));

    private static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2 / MathF.Min(r.Width, r.Height), 0f, 1f);
}
