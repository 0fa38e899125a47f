/*
 * Walks the argument list once, left to right, folding each recognised option into an immutable
 * record that starts from the defaults. Options that take a value pull the next argument through a
 * local function, and the helpers below check it and convert it where needed. The first unknown
 * name or malformed value ends parsing with a FormatException, which the caller prints above the
 * usage text.
 */
using System.Globalization;

namespace Vantrel.Options;

/// <summary>Turns command-line arguments into <see cref="LaunchOptions"/>, rejecting anything it does not understand.</summary>
public static class LaunchOptionsParser
{
    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on bad input.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own index, so the value is not read again as an option name.
            // Whatever follows is taken as it stands: in "--screenshot --help" the file name
            // becomes "--help".
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{name} needs a value.");
                }
                return args[++i];
            }

            // Each arm copies the record with one property changed, so a repeated option keeps its
            // last value.
            options = name switch
            {
                "--window" => options with { Window = ParseSize(Value()) },
                "--screenshot" => options with { Screenshot = NonEmpty(name, Value()) },
                "--automation" => options with { AutomationPort = ParsePort(Value()) },
                "--showcase" => options with { Showcase = true },
                "--framework-showcase" => options with { FrameworkShowcase = true },
                "--safe-area" => options with { SafeArea = ParseRect(Value()) },
                "--data-dir" => options with { DataDir = NonEmpty(name, Value()) },
                "--server" => options with { Server = ParseUrl(Value()) },
                "--help" or "-h" => options with { Help = true },
                _ => throw new FormatException($"Unknown option {name}."),
            };
        }
        return options;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{name} needs a non-empty value.") : value;

    /// <summary>
    /// "540x960" gives (540, 960); "540", "540x" and "1x2x3" are rejected, as is a zero side.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryPositive(parts[0], out var w) || !TryPositive(parts[1], out var h))
        {
            throw new FormatException($"--window expects WIDTHxHEIGHT, got \"{text}\".");
        }
        return (w, h);
    }

    private static int ParsePort(string text)
    {
        // NumberStyles.None admits digits only, so a sign or a space fails here and only the upper
        // bound needs its own check.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
        {
            throw new FormatException($"--automation expects a port between 0 (any free one) and 65535, got \"{text}\".");
        }
        return port;
    }

    private static (int, int, int, int) ParseRect(string text)
    {
        var parts = text.Split(',');
        // The corner may be 0 but the size may not: "0,40,540,880" passes and "0,40,0,880" fails.
        // The window size is not consulted.
        if (parts.Length != 4
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            || !TryPositive(parts[2], out var w)
            || !TryPositive(parts[3], out var h))
        {
            throw new FormatException($"--safe-area expects x,y,width,height in pixels, got \"{text}\".");
        }
        return (x, y, w, h);
    }

    private static string ParseUrl(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new FormatException($"--server expects an http or https address, got \"{text}\".");
        }
        // The address is returned as typed, not in the normalised form Uri would give.
        return text;
    }

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
