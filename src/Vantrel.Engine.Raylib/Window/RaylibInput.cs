using System.Text;
using Raylib_cs;
using Vantrel.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Reads Raylib's mouse and keyboard state into the engine's input for the coming frame.</summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap =
    [
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.V, Key.V),
        (KeyboardKey.X, Key.X),
    ];

    /// <summary>Copies this frame's pointer, button presses and releases, wheel, typed text, key presses and back key into the state.</summary>
    public static void Poll(InputState state)
    {
        state.PointerPosition = Rl.GetMousePosition();
        state.PointerDown = Rl.IsMouseButtonDown(MouseButton.Left);
        state.WheelDelta += Rl.GetMouseWheelMove();
        // The back button's release is also read below, with Escape.
        var back = false;
        MouseButtonQueue.Drain((button, down, position) =>
        {
            if (button == (int)MouseButton.Left)
            {
                state.QueuePointer(down, position);
            }
            else if (button == (int)MouseButton.Back && !down)
            {
                back = true;
            }
        });

        var typed = TypedText();
        if (typed.Length > 0)
        {
            state.Type(typed);
        }

        var shift = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);
        var control = Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl);
        // Raylib queues each key press, so a key pressed and released within one frame still counts; repeats come apart.
        var pressed = PressedKeys();
        foreach (var (raylibKey, engineKey) in KeyMap)
        {
            // Letters only matter as shortcuts; typed letters arrive as text.
            if (engineKey is Key.A or Key.C or Key.V or Key.X && !control)
            {
                continue;
            }
            if (pressed.Contains(raylibKey) || Rl.IsKeyPressedRepeat(raylibKey))
            {
                state.Press(engineKey, shift, control);
            }
        }

        state.BackPressed |= back || BackReleased(pressed);
    }

    /// <summary>Drops whatever input waited for the scene (a modal box took it).</summary>
    public static void DiscardQueued()
    {
        MouseButtonQueue.Drain(static (_, _, _) => { });
    }

    /// <summary>True when Escape or the mouse's back button was released this frame.</summary>
    public static bool BackReleased() => BackReleased(PressedKeys());

    // Escape counts on its release, also when it was pressed and released within one frame.
    private static bool BackReleased(List<KeyboardKey> pressed) =>
        Rl.IsKeyReleased(KeyboardKey.Escape) || Rl.IsMouseButtonReleased(MouseButton.Back) || (pressed.Contains(KeyboardKey.Escape) && !Rl.IsKeyDown(KeyboardKey.Escape));

    // The keys pressed since the last frame, in order; reading them empties Raylib's queue.
    private static List<KeyboardKey> PressedKeys()
    {
        var keys = new List<KeyboardKey>();
        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            keys.Add((KeyboardKey)key);
        }
        return keys;
    }

    /// <summary>The characters typed this frame, in order.</summary>
    public static string TypedText()
    {
        StringBuilder? text = null;
        for (var codepoint = Rl.GetCharPressed(); codepoint > 0; codepoint = Rl.GetCharPressed())
        {
            (text ??= new StringBuilder()).Append(char.ConvertFromUtf32(codepoint));
        }
        return text?.ToString() ?? "";
    }
}
