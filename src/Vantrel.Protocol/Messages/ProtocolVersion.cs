using System.Globalization;

namespace Vantrel.Protocol;

/// <summary>The application version and the protocol version number every request carries.</summary>
public static class ProtocolVersion
{
    /// <summary>The application's version string: digits and dots.</summary>
    public const string AppVersion = "1.0.0";

    /// <summary>The protocol version of this build, derived from <see cref="AppVersion"/>; every new request carries it.</summary>
    public static readonly int Current = FromAppVersion(AppVersion);

    /// <summary>Removes every '.', pads on the right with '0' to at least three digits and reads the result as a decimal number ("2.1" gives 210).</summary>
    public static int FromAppVersion(string appVersion)
    {
        ArgumentNullException.ThrowIfNull(appVersion);
        var digits = appVersion.Replace(".", string.Empty, StringComparison.Ordinal);
        if (!digits.All(char.IsAsciiDigit))
        {
            throw new FormatException($"A version consists of digits and dots, not \"{appVersion}\".");
        }

        return int.Parse(digits.PadRight(3, '0'), NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
