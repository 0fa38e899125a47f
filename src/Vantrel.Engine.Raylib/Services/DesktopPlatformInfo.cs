using System.Reflection;
using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Device, system and application facts of the desktop, with the data folder the executable chose.</summary>
public sealed class DesktopPlatformInfo : IPlatformInfo
{
    /// <summary>Creates the facts for a data folder (already resolved and created).</summary>
    public DesktopPlatformInfo(string persistentDataPath)
    {
        PersistentDataPath = persistentDataPath;
        DeviceModel = DesktopDeviceInfo.DeviceModel();
        OperatingSystem = DesktopDeviceInfo.OperatingSystem();
        SystemLanguage = DesktopDeviceInfo.SystemLanguage();
        ApplicationVersion = VersionOf(Assembly.GetEntryAssembly());
    }

    /// <inheritdoc/>
    public string DeviceModel { get; }

    /// <inheritdoc/>
    public string OperatingSystem { get; }

    /// <inheritdoc/>
    public string ApplicationVersion { get; }

    /// <inheritdoc/>
    public string SystemLanguage { get; }

    /// <inheritdoc/>
    public string PersistentDataPath { get; }

    private static string VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // The SDK appends "+commit"; players see the plain version.
            var plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly?.GetName().Version?.ToString(3) ?? "1.0.0";
    }
}
