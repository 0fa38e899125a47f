using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Describes the desktop machine the way a phone describes its model, operating system and language.</summary>
public static class DesktopDeviceInfo
{
    /// <summary>The machine's product name when the firmware reports it, else "Desktop (architecture)".</summary>
    public static string DeviceModel()
    {
        const string productFile = "/sys/devices/virtual/dmi/id/product_name";
        try
        {
            if (File.Exists(productFile))
            {
                var name = File.ReadAllText(productFile).Trim();
                if (name.Length > 0)
                {
                    return name;
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return $"Desktop ({RuntimeInformation.OSArchitecture})";
    }

    /// <summary>The operating system's description, for example "Linux 6.8.0 #1 SMP".</summary>
    public static string OperatingSystem() => RuntimeInformation.OSDescription;

    /// <summary>The English name of the user interface language, for example "Dutch" (the form phone engines report).</summary>
    public static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (culture.Equals(CultureInfo.InvariantCulture))
        {
            // LANG=C and unset locales land here; read the environment before giving up.
            var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG");
            var code = lang?.Split('.', '_', '@')[0];
            if (string.IsNullOrEmpty(code) || code is "C" or "POSIX")
            {
                return "Unknown";
            }
            try
            {
                culture = CultureInfo.GetCultureInfo(code);
            }
            catch (CultureNotFoundException)
            {
                return "Unknown";
            }
        }
        while (!culture.Parent.Equals(CultureInfo.InvariantCulture))
        {
            culture = culture.Parent;
        }
        return culture.EnglishName;
    }
}
