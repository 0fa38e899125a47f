namespace Vantrel.Engine.Services.Headless;

/// <summary>Platform facts a test chooses; the data folder defaults to a fresh temporary folder.</summary>
public sealed class FixedPlatformInfo : IPlatformInfo
{
    /// <inheritdoc/>
    public string DeviceModel { get; set; } = "Headless";

    /// <inheritdoc/>
    public string OperatingSystem { get; set; } = "Headless 1.0";

    /// <inheritdoc/>
    public string ApplicationVersion { get; set; } = "1.0.0";

    /// <inheritdoc/>
    public string SystemLanguage { get; set; } = "Dutch";

    /// <inheritdoc/>
    public string PersistentDataPath { get; set; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantrel-headless-" + Guid.NewGuid().ToString("N"));
}
