using System.Diagnostics;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Asks zenity or kdialog, whichever is installed, for a picture file, without blocking the caller's thread.</summary>
public sealed class ExternalFileChooser
{
    private readonly Func<string, string?> _findProgram;

    /// <summary>Creates a chooser that looks programs up on PATH.</summary>
    public ExternalFileChooser()
        : this(FindOnPath)
    {
    }

    /// <summary>Creates a chooser with a custom program lookup.</summary>
    public ExternalFileChooser(Func<string, string?> findProgram)
    {
        _findProgram = findProgram;
    }

    /// <summary>Whether a graphical chooser program is available.</summary>
    public bool IsAvailable => StartInfo() is not null;

    /// <summary>The process start for the available chooser, or null when none is installed.</summary>
    public ProcessStartInfo? StartInfo()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (_findProgram("zenity") is { } zenity)
        {
            return Build(zenity, "--file-selection", "--title=Kies een foto", "--file-filter=Afbeeldingen | *.jpg *.jpeg *.png *.JPG *.JPEG *.PNG");
        }
        if (_findProgram("kdialog") is { } kdialog)
        {
            return Build(kdialog, "--getopenfilename", home, "image/jpeg image/png");
        }
        return null;
    }

    /// <summary>Runs the chooser and returns the chosen path, or null when cancelled or unavailable.</summary>
    public async Task<string?> ChooseAsync(CancellationToken cancellation = default)
    {
        var info = StartInfo();
        if (info is null)
        {
            return null;
        }
        using var process = Process.Start(info);
        if (process is null)
        {
            return null;
        }
        var output = await process.StandardOutput.ReadToEndAsync(cancellation).ConfigureAwait(false);
        await process.WaitForExitAsync(cancellation).ConfigureAwait(false);
        var path = output.Trim();
        return process.ExitCode == 0 && path.Length > 0 && File.Exists(path) ? path : null;
    }

    private static ProcessStartInfo Build(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        return info;
    }

    /// <summary>The full path of an executable on PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
