using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>What the window library queued for one frame, read once: key presses and mouse button changes in order, the typed text, the modifiers and whether back was released.</summary>
/// <remarks>Reading empties Raylib's queues, so the frame loop reads once and the scene or the message box on top
/// takes its input from here; nothing else may drain them.</remarks>
internal sealed class FrameInput
{
    private readonly StringBuilder _typed = new();

    /// <summary>The keys pressed since the last frame, in order; a key pressed and released within the frame is here too.</summary>
    public List<KeyboardKey> Keys { get; } = [];

    /// <summary>The mouse button presses and releases since the last frame, in order, each where the pointer was.</summary>
    public List<(int Button, bool Down, Vector2 Position)> Buttons { get; } = [];

    /// <summary>The characters typed since the last frame, in order.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>True while a Shift key is held.</summary>
    public bool Shift { get; private set; }

    /// <summary>True while a Control key is held.</summary>
    public bool Control { get; private set; }

    /// <summary>True when Escape or the mouse's back button was released since the last frame, also when it was pressed and released within it.</summary>
    public bool BackReleased { get; private set; }

    /// <summary>Takes everything queued since the last read.</summary>
    public void Read()
    {
        Keys.Clear();
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            Keys.Add((KeyboardKey)key);
        }

        Buttons.Clear();
        MouseButtonQueue.TakeAll(Buttons);

        _typed.Clear();
        for (var codepoint = Rl.GetCharPressed(); codepoint > 0; codepoint = Rl.GetCharPressed())
        {
            _typed.Append(char.ConvertFromUtf32(codepoint));
        }
        Typed = _typed.Length == 0 ? "" : _typed.ToString();

        Shift = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);
        Control = Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl);
        BackReleased = Rl.IsKeyReleased(KeyboardKey.Escape) || Rl.IsMouseButtonReleased(MouseButton.Back)
            || Buttons.Exists(static b => b.Button == (int)MouseButton.Back && !b.Down)
            || (Keys.Contains(KeyboardKey.Escape) && !Rl.IsKeyDown(KeyboardKey.Escape));
    }
}
