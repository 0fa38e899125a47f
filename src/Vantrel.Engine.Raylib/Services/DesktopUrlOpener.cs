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
    public Task<bool> Open(string url)
    {
        var process = Start(url);
        if (process is null)
        {
            return Task.FromResult(false);
        }

        // The launcher reports by its exit code whether it found a program for the address (xdg-open exits non-zero
        // when the desktop has no browser); the frame loop never waits for it.
        return Task.Run(async () =>
        {
            using (process)
            {
                await process.WaitForExitAsync().ConfigureAwait(false);
                return process.ExitCode == 0;
            }
        });
    }

    private Process? Start(string url)
    {
        if (!IsOpenable(url))
        {
            return null;
        }

        try
        {
            return Process.Start(StartInfoFor(url));
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
