using System.Runtime.InteropServices;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>Real keyboard and mouse events on the test display, made with the X server's test extension; each press and its release reach the window in one poll.</summary>
public sealed class FakeInput : IDisposable
{
    /// <summary>The Tab key's symbol.</summary>
    public const ulong TAB = 0xFF09;

    /// <summary>The Enter key's symbol.</summary>
    public const ulong ENTER = 0xFF0D;

    /// <summary>The Escape key's symbol.</summary>
    public const ulong ESCAPE = 0xFF1B;

    private const int POINTER_ROOT = 1;
    private const int REVERT_TO_POINTER_ROOT = 1;

    private readonly IntPtr _display;

    /// <summary>Connects to the display the tests run on.</summary>
    public FakeInput()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, _display);
    }

    /// <summary>Lets the keyboard follow the pointer and puts the pointer on a point of the screen: without a window
    /// manager the keyboard otherwise stays wherever the last window that took it left it (a game process that ended).</summary>
    public void FocusAt(float x, float y)
    {
        XSetInputFocus(_display, POINTER_ROOT, REVERT_TO_POINTER_ROOT, 0);
        MoveTo(x, y);
    }

    /// <summary>Presses and releases the key with the symbol.</summary>
    public void Key(ulong keysym)
    {
        var key = XKeysymToKeycode(_display, keysym);
        XTestFakeKeyEvent(_display, key, 1, 0);
        XTestFakeKeyEvent(_display, key, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveTo(float x, float y)
    {
        XTestFakeMotionEvent(_display, -1, (int)x, (int)y, 0);
        XSync(_display, 0);
    }

    /// <summary>Presses and releases the left mouse button where the pointer is.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose() => _ = XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, ulong time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
