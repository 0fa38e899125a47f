using Raylib_cs;
using Vantrel.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Hands one frame's mouse and keyboard input to the engine's input state.</summary>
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

    /// <summary>Copies the frame's pointer, button presses and releases, wheel, typed text, key presses and back key into the state.</summary>
    public static void Poll(InputState state, FrameInput frame)
    {
        state.PointerPosition = Rl.GetMousePosition();
        state.PointerDown = Rl.IsMouseButtonDown(MouseButton.Left);
        state.WheelDelta += Rl.GetMouseWheelMove();
        foreach (var (button, down, position) in frame.Buttons)
        {
            if (button == (int)MouseButton.Left)
            {
                state.QueuePointer(down, position);
            }
        }

        if (frame.Typed.Length > 0)
        {
            state.Type(frame.Typed);
        }

        // Raylib queues each key press, so a key pressed and released within one frame still counts; repeats come apart.
        foreach (var (raylibKey, engineKey) in KeyMap)
        {
            // Letters only matter as shortcuts; typed letters arrive as text.
            if (engineKey is Key.A or Key.C or Key.V or Key.X && !frame.Control)
            {
                continue;
            }
            if (frame.Keys.Contains(raylibKey) || Rl.IsKeyPressedRepeat(raylibKey))
            {
                state.Press(engineKey, frame.Shift, frame.Control);
            }
        }

        state.BackPressed |= frame.BackReleased;
    }
}
