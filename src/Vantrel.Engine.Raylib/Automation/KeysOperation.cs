using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Presses keys in the next frame as the keyboard would, without focusing anything: <c>text</c> arrives as typed characters and <c>key</c> (a key's name, such as "Enter") as a key press; answers after that frame.</summary>
internal sealed class KeysOperation(GameEngine engine, string text, Key? key) : AutomationOperation(engine)
{
    private int _frames;

    /// <summary>The key of a name, ignoring case; an unknown name is refused.</summary>
    public static Key? Parse(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        return Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key)
            ? key
            : throw new AutomationException($"unknown key \"{name}\"");
    }

    public override void Inject(InputState input)
    {
        if (_frames != 1)
        {
            return;
        }
        if (text.Length > 0)
        {
            input.Type(text);
        }
        if (key is { } pressed)
        {
            input.Press(pressed);
        }
    }

    public override JsonObject? Advance()
    {
        if (_frames == 0 && text.Length == 0 && key == null)
        {
            throw new AutomationException("keys needs \"text\" or \"key\"");
        }
        return ++_frames > 1 ? Success() : null;
    }
}
