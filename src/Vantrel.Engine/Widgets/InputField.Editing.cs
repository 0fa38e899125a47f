/*
 * Turns typed text and key presses into edits of the text. Typing and pasting go through Insert,
 * which filters and shortens the input; deleting first makes sure something is selected. Both end
 * in ReplaceSelection, which writes the text, collapses the selection, redraws and raises
 * OnValueChanged. Keys that only move the caret use MoveCaret, which clamps the index.
 */
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Widgets;

public sealed partial class InputField
{
    /// <inheritdoc/>
    public void OnTextInput(string text)
    {
        if (IsInteractable())
        {
            Insert(text);
        }
    }

    /// <inheritdoc/>
    public void OnKey(KeyPress key)
    {
        if (!IsInteractable())
        {
            return;
        }

        switch (key.Key)
        {
            case Key.Left:
                // Without Shift a selection collapses to its edge instead of moving on: with 2 to
                // 5 selected, Left goes to 2 and Right to 5.
                MoveCaret(!key.Shift && SelectionStart != SelectionEnd ? SelectionStart : CaretPosition - 1, key.Shift);
                break;
            case Key.Right:
                MoveCaret(!key.Shift && SelectionStart != SelectionEnd ? SelectionEnd : CaretPosition + 1, key.Shift);
                break;
            case Key.Home or Key.Up:
                MoveCaret(0, key.Shift);
                break;
            case Key.End or Key.Down:
                MoveCaret(_text.Length, key.Shift);
                break;
            case Key.Backspace:
                DeleteBackward();
                break;
            case Key.Delete:
                DeleteForward();
                break;
            case Key.Enter:
                // Submitting comes before the focus is given up, so handlers run while the field
                // is still selected.
                OnSubmit?.Invoke(_text);
                Node.Engine?.Events.SetSelected(null);
                break;
            case Key.A when key.Control:
                SelectionAnchor = 0;
                MoveCaret(_text.Length, true);
                break;
            case Key.C when key.Control:
                Copy();
                break;
            case Key.X when key.Control:
                // Text is removed only when it was copied, so a refused copy leaves a password
                // intact.
                if (Copy())
                {
                    ReplaceSelection(string.Empty);
                }

                break;
            case Key.V when key.Control:
                Insert(Engine.Services.Clipboard.GetText());
                break;
        }
    }

    private bool Copy()
    {
        // A password never leaves the field.
        if (ContentType == InputContentType.Password || SelectionStart == SelectionEnd)
        {
            return false;
        }

        Engine.Services.Clipboard.SetText(SelectedText);
        return true;
    }

    private void Insert(string typed)
    {
        var clean = string.Concat(typed.Where(c => !char.IsControl(c)));
        if (CharacterLimit > 0)
        {
            // Selected characters count as free because they are replaced: with a limit of 10, 9
            // characters and 3 of them selected, 4 fit.
            var room = CharacterLimit - (_text.Length - (SelectionEnd - SelectionStart));
            clean = room <= 0 ? string.Empty : clean.Length > room ? clean[..room] : clean;
        }

        // Input that is filtered down to nothing still deletes a selection, but without one it
        // changes nothing and raises no event.
        if (clean.Length > 0 || SelectionStart != SelectionEnd)
        {
            ReplaceSelection(clean);
        }
    }

    private void DeleteBackward()
    {
        if (SelectionStart == SelectionEnd)
        {
            if (CaretPosition == 0)
            {
                return;
            }

            // Selects the one character before the caret, so the replacement below removes it.
            SelectionAnchor = CaretPosition - 1;
        }

        ReplaceSelection(string.Empty);
    }

    private void DeleteForward()
    {
        if (SelectionStart == SelectionEnd)
        {
            if (CaretPosition == _text.Length)
            {
                return;
            }

            SelectionAnchor = CaretPosition + 1;
        }

        ReplaceSelection(string.Empty);
    }

    private void ReplaceSelection(string replacement)
    {
        var start = SelectionStart;
        var newText = _text[..start] + replacement + _text[SelectionEnd..];
        _text = newText;
        // Replacing 1 to 4 of "hello" with "i" gives "hio" with the caret at 2. SelectionStart and
        // SelectionEnd derive from these two, so they are read before this.
        CaretPosition = SelectionAnchor = start + replacement.Length;
        RestartBlink();
        UpdateVisuals();
        // Raised last, so handlers see the new text and caret.
        OnValueChanged?.Invoke(_text);
    }
}
