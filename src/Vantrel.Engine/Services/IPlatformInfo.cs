namespace Vantrel.Engine.Services;

/// <summary>Facts about the device and the installed application.</summary>
public interface IPlatformInfo
{
    /// <summary>The device model text.</summary>
    string DeviceModel { get; }

    /// <summary>The operating system name and version text.</summary>
    string OperatingSystem { get; }

    /// <summary>The application's version text.</summary>
    string ApplicationVersion { get; }

    /// <summary>The system language's English name (for example "Dutch").</summary>
    string SystemLanguage { get; }

    /// <summary>A folder that keeps its files between runs.</summary>
    string PersistentDataPath { get; }
}
