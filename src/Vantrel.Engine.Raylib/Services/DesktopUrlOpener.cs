using System.Diagnostics;
using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Opens web addresses in the desktop's browser through xdg-open, never through a shell.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly string _launcher;

    /// <summary>Creates an opener that starts the given launcher program (xdg-open by default).</summary>
    public DesktopUrlOpener(string launcher = "xdg-open")
    {
        _launcher = launcher;
    }

    /// <summary>Whether the address is an absolute http, https or mailto address and so safe to hand to the launcher.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto)
        // A leading dash would be read by the launcher as an option.
        && !url.StartsWith('-');

    /// <summary>Builds the process start for an address: the launcher with the address as its only argument.</summary>
    public ProcessStartInfo StartInfoFor(string url)
    {
        var info = new ProcessStartInfo(_launcher) { UseShellExecute = false, RedirectStandardOutput = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <inheritdoc/>
    public void Open(string url) => TryOpen(url);

    /// <summary>Starts the launcher for the address; returns false when the address is refused or the launcher is missing.</summary>
    public bool TryOpen(string url)
    {
        if (!IsOpenable(url))
        {
            return false;
        }
        try
        {
            var process = Process.Start(StartInfoFor(url));
            if (process is null)
            {
                return false;
            }
            // Reap the launcher when it exits so it does not linger as a zombie; the frame loop never waits for it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
