using System.Diagnostics;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Opens web addresses in the desktop's browser through xdg-open, never through a shell.</summary>
public sealed class DesktopUrlOpener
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

    /// <summary>Starts the launcher for the address; returns false when the address is refused or the launcher is missing.</summary>
    public bool Open(string url)
    {
        if (!IsOpenable(url))
        {
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(url));
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
