/*
 * Focuses an input field through a nested tap, then types into it. Until the tap has answered,
 * Inject passes the pointer input on to it and Advance steps it. The next Inject queues the text
 * once, and the Advance after that reports what the field then holds, which may differ from the
 * text sent.
 */
using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Taps an input field to focus it, types the text in the next frame and answers with the field's text.</summary>
internal sealed class TypeOperation(GameEngine engine, string path, string text) : AutomationOperation(engine)
{
    private readonly TapOperation _tap = new(engine, path);
    private InputField? _field;
    private bool _tapped;
    private bool _typed;

    public override void Inject(InputState input)
    {
        if (!_tapped)
        {
            _tap.Inject(input);
        }
        else if (!_typed)
        {
            input.Type(text);
            _typed = true;
        }
    }

    public override JsonObject? Advance()
    {
        if (_field == null)
        {
            _field = Resolve(path).GetComponent<InputField>() ?? throw new AutomationException($"\"{path}\" has no input field");
        }
        if (!_tapped)
        {
            // The tap's own answer is dropped, since only the focus check below decides whether
            // typing can go ahead.
            if (_tap.Advance() == null)
            {
                return null;
            }
            _tapped = true;
            if (!_field.IsFocused)
            {
                throw new AutomationException($"\"{path}\" did not take the focus (covered or not interactable)");
            }
            return null;
        }
        // Stays null until Inject has typed, so the answer is not read too early.
        return _typed ? Success(("text", _field.Text)) : null;
    }
}
