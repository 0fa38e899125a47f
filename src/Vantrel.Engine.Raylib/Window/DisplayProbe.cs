using System.Runtime.InteropServices;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>Connects to the X display before Raylib does, and keeps that connection while Raylib opens its window.</summary>
/// <remarks>
/// Raylib cannot report a display it fails to reach: it goes on to set up GL without a window and crashes. So the
/// display is tried first. The connection must then stay open until the window library has its own: an X server
/// resets itself when its last client leaves, and during that reset it drops new connections. Closing the probe
/// while it was the server's only client (a fresh virtual display, as on a test machine) made the window library's
/// connection, made a moment later, fail one start in five.
/// </remarks>
public sealed partial class DisplayProbe : IDisposable
{
    // A server that is resetting refuses connections for a moment; a display nobody serves refuses them for ever.
    private static readonly int[] RetryDelaysMilliseconds = [20, 50, 100, 200, 400, 700];

    private IntPtr _connection;

    private DisplayProbe(IntPtr connection) => _connection = connection;

    /// <summary>Connects to the display and holds the connection; throws <see cref="WindowUnavailableException"/> with the reason when no window can be tried.</summary>
    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(IntPtr.Zero);
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // A Wayland session without X is left to the window library itself.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? throw new WindowUnavailableException("No window could be opened: no display (DISPLAY is not set).")
                : new DisplayProbe(IntPtr.Zero);
        }
        try
        {
            var connection = XOpenDisplay(display);
            foreach (var delay in RetryDelaysMilliseconds)
            {
                if (connection != IntPtr.Zero)
                {
                    break;
                }
                Thread.Sleep(delay);
                connection = XOpenDisplay(display);
            }
            return connection != IntPtr.Zero
                ? new DisplayProbe(connection)
                : throw new WindowUnavailableException($"No window could be opened: the display {display} does not answer.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new WindowUnavailableException("No window could be opened: the X11 client library (libX11.so.6) is missing.");
        }
    }

    /// <summary>Null when a window can be tried, else why not; the connection made to find out is closed again.</summary>
    public static string? WhyNoDisplay()
    {
        try
        {
            using var probe = Connect();
            return null;
        }
        catch (WindowUnavailableException e)
        {
            return e.Message;
        }
    }

    /// <summary>Closes the connection; call it once the window has its own.</summary>
    public void Dispose()
    {
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
