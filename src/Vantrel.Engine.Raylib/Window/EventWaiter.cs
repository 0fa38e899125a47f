using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Lets the frame loop rest until the window has an event (input, a resize, a repaint), another thread wakes it, or a time-out passes.</summary>
/// <remarks>
/// The window library can wait for events with a time-out and be woken from any thread, but Raylib offers neither, so
/// both functions are looked up in Raylib's symbol table, as is the window's repaint notice (a window uncovered or
/// restored must be drawn again even when nothing changed). Where they cannot be found, the loop sleeps in short
/// slices instead, and input waits for the end of the slice.
/// </remarks>
internal sealed unsafe class EventWaiter : IDisposable
{
    // The longest a rest lasts without the window library's wait: input is read after at most this long.
    private const double FALLBACK_SLICE_SECONDS = 1.0 / 30;

    private static volatile bool _repaintAsked;
    private static delegate* unmanaged[Cdecl]<IntPtr, void> _raylibRefresh;

    private readonly Lock _lock = new();
    private readonly ManualResetEventSlim _woken = new();
    private readonly delegate* unmanaged[Cdecl]<double, void> _waitEventsTimeout;
    private readonly delegate* unmanaged[Cdecl]<void> _postEmptyEvent;
    private bool _closed;

    private EventWaiter(IntPtr waitEventsTimeout, IntPtr postEmptyEvent)
    {
        _waitEventsTimeout = (delegate* unmanaged[Cdecl]<double, void>)(void*)waitEventsTimeout;
        _postEmptyEvent = (delegate* unmanaged[Cdecl]<void>)(void*)postEmptyEvent;
    }

    /// <summary>True when the window library's own wait is used (input ends a rest at once).</summary>
    public bool WaitsForEvents => _waitEventsTimeout != null;

    /// <summary>Finds the window library's functions for the window just opened and hooks its repaint notice.</summary>
    public static EventWaiter Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new EventWaiter(IntPtr.Zero, IntPtr.Zero);
        }

        var found = RaylibSymbols.FindAll("glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwSetWindowRefreshCallback");
        if (!found.TryGetValue("glfwWaitEventsTimeout", out var wait) || !found.TryGetValue("glfwPostEmptyEvent", out var post))
        {
            return new EventWaiter(IntPtr.Zero, IntPtr.Zero);
        }

        if (found.TryGetValue("glfwSetWindowRefreshCallback", out var setRefresh))
        {
            var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, void>, delegate* unmanaged[Cdecl]<IntPtr, void>>)(void*)setRefresh;
            _raylibRefresh = set((IntPtr)Rl.GetWindowHandle(), &OnRefresh);
        }
        return new EventWaiter(wait, post);
    }

    /// <summary>True once after the window system asked for the window to be drawn again.</summary>
    public static bool TakeRepaintRequest()
    {
        var asked = _repaintAsked;
        _repaintAsked = false;
        return asked;
    }

    /// <summary>Rests on the main thread for at most <paramref name="seconds"/>; events that arrive meanwhile are handed to Raylib for the next frame.</summary>
    public void Wait(double seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        if (_waitEventsTimeout != null)
        {
            _waitEventsTimeout(seconds);
            return;
        }

        _woken.Wait(TimeSpan.FromSeconds(Math.Min(seconds, FALLBACK_SLICE_SECONDS)));
        _woken.Reset();
    }

    /// <summary>Ends a rest under way (or the next one) at once; safe from any thread, and does nothing once the window is closed.</summary>
    public void Wake()
    {
        lock (_lock)
        {
            if (_closed)
            {
                return;
            }

            if (_postEmptyEvent != null)
            {
                _postEmptyEvent();
            }
            else
            {
                _woken.Set();
            }
        }
    }

    /// <summary>Stops waking the window library, before the window closes.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _closed = true;
        }
        _woken.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(IntPtr window)
    {
        _repaintAsked = true;
        if (_raylibRefresh != null)
        {
            _raylibRefresh(window);
        }
    }
}
