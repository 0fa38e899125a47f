/*
 * Draws the field's state and maps a screen point back to a caret index. UpdateVisuals recomputes
 * the shown text, caret, selection and scroll from font measurements, so code that changes the
 * text, caret or focus calls it afterwards. Between those calls Update only blinks the caret, by
 * its alpha, timed from the moment RestartBlink last stored. The caret and selection nodes hang
 * under the text component's node, so their positions are in its space.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Widgets;

public sealed partial class InputField
{
    /// <summary>
    /// One full blink on the engine's real-time clock: shown for the first 0.53, hidden for the
    /// rest.
    /// </summary>
    private const double BlinkPeriod = 1.06;
    private Image? _caret;
    private Image? _selection;
    private double _blinkStart;

    /// <summary>The caret's colour.</summary>
    public Color CaretColor { get; set; } = Color.FromHex("#1D1B4C");

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor { get; set; } = Color.FromHex("#FFB40080");

    /// <summary>The caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    /// <summary>True when the caret is drawn in the current frame.</summary>
    public bool CaretVisible => _caret != null && _caret.Node.ActiveSelf && _caret.Color.A > 0;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_caret == null || !HasFocus)
        {
            return;
        }

        // At 0.7 after the start the phase is past 0.53, so the caret is hidden and the next frame
        // is asked for in 0.36.
        var phase = (Engine.Clock.RealTime - _blinkStart) % BlinkPeriod;
        var shown = phase < BlinkPeriod / 2;
        _caret.Color = CaretColor.WithAlpha(shown ? CaretColor.A : 0f);
        // The caret changes twice a period; a resting engine wakes for the next change only.
        Engine.RequestFrameIn((shown ? BlinkPeriod / 2 : BlinkPeriod) - phase);
    }

    /// <summary>The caret index nearest to a screen point, from the drawn glyph advances.</summary>
    public int CaretIndexAt(Vector2 screenPoint)
    {
        // Without a text component, or with a matrix that cannot be inverted (such as a zero
        // scale), the end of the text is the answer.
        if (_textComponent == null || !Matrix3x2.Invert(_textComponent.Node.RectTransform.GetWorldMatrix(), out var inverse))
        {
            return _text.Length;
        }

        var t = _textComponent;
        var display = DisplayText;
        var lineWidth = t.ResolvedFont.Measure(display, t.FontSize);
        // Undoes the alignment offset and scroll that UpdateVisuals applies, leaving a distance
        // from the first glyph's left edge.
        var x = Vector2.Transform(screenPoint, inverse).X - ((t.Node.RectTransform.Rect.Width - lineWidth) * t.Alignment.Horizontal()) + t.HorizontalScroll;
        float edge = 0;
        for (var i = 0; i < display.Length; i++)
        {
            var advance = t.ResolvedFont.Advance(display[i]) * t.FontSize;
            // The middle of a glyph decides the side: with advances of 10, x = 14 gives index 1
            // and x = 16 gives index 2.
            if (x < edge + (advance / 2))
            {
                return i;
            }

            edge += advance;
        }

        return display.Length;
    }

    private float KeepCaretInView(float caretX, float lineWidth, float width)
    {
        // Text that fits is never scrolled; longer text scrolls just enough to show the caret.
        var scroll = _textComponent!.HorizontalScroll;
        if (lineWidth <= width)
        {
            return 0;
        }

        // With a width of 100, a caret width of 4 and the caret at 130, the scroll goes from 0 to
        // 34, which puts the caret at 96.
        if (caretX - scroll > width - CaretWidth)
        {
            scroll = caretX - width + CaretWidth;
        }
        else if (caretX - scroll < 0)
        {
            scroll = caretX;
        }

        // The extra caret width leaves room for a caret behind the last glyph; the clamp also
        // pulls the scroll back when deleting has shortened the line.
        return Math.Clamp(scroll, 0, MathF.Max(0, lineWidth - width + CaretWidth));
    }

    /// <summary>
    /// A fresh start puts the caret in its shown half, so it stays visible while the user types or
    /// moves it.
    /// </summary>
    private void RestartBlink() => _blinkStart = Node?.Engine?.Clock.RealTime ?? 0;

    /// <summary>
    /// Both nodes start inactive and without a parent; UpdateVisuals attaches them, since the text
    /// component may be set before or after this runs.
    /// </summary>
    private void CreateCaretNodes()
    {
        _selection = new Node("Selection").AddComponent(new Image { RaycastTarget = false, Color = SelectionColor });
        _caret = new Node("Caret").AddComponent(new Image { RaycastTarget = false, Color = CaretColor });
        _selection.Node.SetActive(false);
        _caret.Node.SetActive(false);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (_textComponent != null)
        {
            _textComponent.Content = DisplayText;
            // Also true after the text component is replaced, so the caret and selection follow to
            // the new one.
            if (_caret != null && _caret.Node.Parent != _textComponent.Node)
            {
                _selection!.Node.SetParent(_textComponent.Node);
                _caret.Node.SetParent(_textComponent.Node);
            }
        }

        if (_placeholder != null)
        {
            _placeholder.Node.SetActive(_text.Length == 0);
        }

        // Property setters can get here before the caret nodes exist or the text is attached to an
        // engine; the text and placeholder are already updated by then.
        if (_caret == null || _selection == null || _textComponent == null || _textComponent.Node.Engine == null)
        {
            return;
        }

        var focused = HasFocus;
        // An unfocused field shows its text from the beginning again.
        if (!focused)
        {
            _textComponent.HorizontalScroll = 0;
        }

        _caret.Node.SetActive(focused);
        _selection.Node.SetActive(focused && SelectionStart != SelectionEnd);
        if (!focused)
        {
            return;
        }

        var t = _textComponent;
        var font = t.ResolvedFont;
        var display = DisplayText;
        var rect = t.Node.RectTransform.Rect;
        var lineHeight = t.LineHeight;
        var lineWidth = font.Measure(display, t.FontSize);
        var x0 = (rect.Width - lineWidth) * t.Alignment.Horizontal();
        var y0 = (rect.Height - lineHeight) * t.Alignment.Vertical();
        // The caret is passed in unscrolled; x0 is shifted only afterwards, so caret and selection
        // move by the same scroll. Masked text has the same length as the real text, so
        // CaretPosition fits both.
        var scroll = KeepCaretInView(x0 + font.Measure(display.AsSpan(0, CaretPosition), t.FontSize), lineWidth, rect.Width);
        t.HorizontalScroll = scroll;
        x0 -= scroll;
        var caretX = x0 + font.Measure(display.AsSpan(0, CaretPosition), t.FontSize);
        _caret.Color = CaretColor;
        _caret.Node.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(caretX - (CaretWidth / 2), y0), new Vector2(CaretWidth, lineHeight));
        var selX = x0 + font.Measure(display.AsSpan(0, SelectionStart), t.FontSize);
        var selW = font.Measure(display.AsSpan(SelectionStart, SelectionEnd - SelectionStart), t.FontSize);
        _selection.Color = SelectionColor;
        _selection.Node.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(selX, y0), new Vector2(selW, lineHeight));
    }
}
