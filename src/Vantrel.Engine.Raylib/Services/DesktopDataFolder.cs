using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Finds the persistent data folder: an explicit folder, else $XDG_DATA_HOME/Vantrel, else ~/.local/share/Vantrel.</summary>
public static class DesktopDataFolder
{
    /// <summary>Resolves the folder to a full path and creates it for its owner only; throws <see cref="DataFolderUnavailableException"/> when it cannot be made or written.</summary>
    public static string Resolve(string? explicitFolder) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Resolves the folder from the given environment values and creates it for its owner only; throws <see cref="DataFolderUnavailableException"/> when it cannot be made or written.</summary>
    public static string Resolve(string? explicitFolder, string? xdgDataHome, string home)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            folder = explicitFolder;
        }
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        else if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            folder = Path.Combine(xdgDataHome, "Vantrel");
        }
        else
        {
            folder = Path.Combine(home, ".local", "share", "Vantrel");
        }
        var full = Path.GetFullPath(folder);
        try
        {
            // It holds the settings file with the sign-in token.
            PrivateFiles.CreateFolder(full);
            // A folder that exists but cannot be written to fails here, not at the first save.
            var probe = Path.Combine(full, ".write-check");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e.Message.Trim().TrimEnd('.');
            throw new DataFolderUnavailableException($"The data folder {full} cannot be used: {char.ToLowerInvariant(reason[0])}{reason[1..]}.", e);
        }
        return full;
    }
}
