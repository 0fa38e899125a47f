using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Records every mouse button press and release as the window library reports it, so a click that comes and goes between two frames is not lost.</summary>
/// <remarks>
/// Raylib keeps only each button's state at the end of a frame's event poll: a press and its release in the same
/// poll (a tap, a fast click, a synthetic click) leave no trace. Raylib does not export its window library, so the
/// library's "set mouse button callback" function is looked up in Raylib's own symbol table; our callback records
/// the event and hands it on to Raylib's. Where the symbol cannot be found, input works as before.
/// </remarks>
internal static unsafe class MouseButtonQueue
{
    private const int MAX_QUEUED = 64;

    private static readonly List<(int Button, bool Down, Vector2 Position)> _events = [];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>True once the callback is in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the recording callback in front of Raylib's, for the window just opened.</summary>
    public static void Install()
    {
        _events.Clear();
        if (!OperatingSystem.IsLinux() || RaylibSymbols.Find("glfwSetMouseButtonCallback") is not { } setCallback)
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(void*)setCallback;
        _raylibCallback = set((IntPtr)Rl.GetWindowHandle(), &OnButton);
        Installed = true;
    }

    /// <summary>Adds the events recorded since the last call to <paramref name="into"/>, in order, and forgets them.</summary>
    public static void TakeAll(List<(int Button, bool Down, Vector2 Position)> into)
    {
        into.AddRange(_events);
        _events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (_events.Count < MAX_QUEUED)
        {
            // Raylib has already taken the pointer moves of this poll, so its position is where the button changed.
            _events.Add((button, action != 0, Rl.GetMousePosition()));
        }
        if (_raylibCallback != null)
        {
            _raylibCallback(window, button, action, mods);
        }
    }
}
