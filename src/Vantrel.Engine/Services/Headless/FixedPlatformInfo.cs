namespace Vantrel.Engine.Services.Headless;

/// <summary>Platform facts a test chooses; the data folder defaults to a fresh temporary folder, removed when the process ends.</summary>
public sealed class FixedPlatformInfo : IPlatformInfo
{
    // One folder per process holds every headless engine's own data folder, so none is left behind.
    private static readonly Lazy<string> _processFolder = new(() =>
    {
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"vantrel-headless-{Environment.ProcessId}-{Guid.NewGuid():N}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => _Remove(folder);
        return folder;
    });

    /// <inheritdoc/>
    public string DeviceModel { get; set; } = "Headless";

    /// <inheritdoc/>
    public string OperatingSystem { get; set; } = "Headless 1.0";

    /// <inheritdoc/>
    public string ApplicationVersion { get; set; } = "1.0.0";

    /// <inheritdoc/>
    public string SystemLanguage { get; set; } = "Dutch";

    /// <inheritdoc/>
    public string PersistentDataPath { get; set; } = System.IO.Path.Combine(_processFolder.Value, Guid.NewGuid().ToString("N"));

    // A background save of an engine still running may add a file while the folder is being removed, which fails that
    // removal with "directory not empty": a few more tries let it finish.
    private static void _Remove(string folder)
    {
        for (var attempt = 1; Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && attempt < 10)
            {
                Thread.Sleep(50);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }
    }
}
