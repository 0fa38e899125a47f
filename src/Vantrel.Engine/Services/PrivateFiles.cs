namespace Vantrel.Engine.Services;

/// <summary>Files and folders only their owner may read: mode 0600 and 0700 where the file system has Unix permissions, plain files and folders elsewhere.</summary>
public static class PrivateFiles
{
    private const UnixFileMode _OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode _OWNER_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder (and missing parents) readable by the owner only; an existing folder is left as it is.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, _OWNER_FOLDER);
    }

    /// <summary>Creates (or truncates) a file for writing; a new file is readable by the owner only, so the secret in it is never readable by others, not even for a moment.</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = _OWNER_FILE;
        }

        return new FileStream(path, options);
    }
}
