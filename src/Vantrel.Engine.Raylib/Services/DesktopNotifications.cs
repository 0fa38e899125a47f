using System.Diagnostics;
using Vantrel.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Shows notifications through the freedesktop notification service's notify-send, never through a shell; silently skipped where notify-send is missing.</summary>
public sealed class DesktopNotifications : IDesktopNotifications
{
    private readonly string _sender;
    private bool _missing;

    /// <summary>Creates the service for the given sender program (notify-send by default).</summary>
    public DesktopNotifications(string sender = "notify-send")
    {
        _sender = sender;
    }

    /// <inheritdoc/>
    public bool WindowHasFocus => Rl.IsWindowReady() && Rl.IsWindowFocused();

    /// <summary>Builds the process start for a notification: the texts as separate arguments after "--", so none is read as an option.</summary>
    public ProcessStartInfo StartInfoFor(string title, string message)
    {
        var info = new ProcessStartInfo(_sender) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=Vantrel");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(message);
        return info;
    }

    /// <inheritdoc/>
    public void Show(string title, string message)
    {
        if (_missing)
        {
            return;
        }
        try
        {
            var process = Process.Start(StartInfoFor(title, message));
            if (process is null)
            {
                return;
            }
            // Reaped when it exits; the frame loop never waits for it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No notification service on this desktop: the game works the same without.
            _missing = true;
        }
    }
}
