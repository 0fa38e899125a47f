namespace Vantrel.Engine.Fonts;

/// <summary>The fonts in use, by name; the defaults are the committed Nunito weights and the icon font.</summary>
public sealed class FontLibrary
{
    /// <summary>Name of the body font (Nunito SemiBold).</summary>
    public const string BODY = "Nunito-SemiBold";

    /// <summary>Name of the header and button font (Nunito ExtraBold).</summary>
    public const string HEAVY = "Nunito-ExtraBold";

    /// <summary>Name of the icon font (Font Awesome solid).</summary>
    public const string ICONS = "fa-solid-900";

    private static readonly Lazy<FontLibrary> _shared = new(() => new FontLibrary());
    private readonly Dictionary<string, Font> _fonts = [];

    /// <summary>Registers the three default fonts from a fonts folder (missing files fall back to approximate metrics).</summary>
    public FontLibrary(string? fontsFolder = null)
    {
        var folder = fontsFolder ?? FindFontsFolder() ?? "fonts";
        foreach (var name in new[] { BODY, HEAVY, ICONS })
        {
            Register(Font.Shared(name, System.IO.Path.Combine(folder, name + ".ttf")));
        }
    }

    /// <summary>The default fonts, for texts measured before their node joins an engine.</summary>
    public static FontLibrary Shared => _shared.Value;

    /// <summary>The default text font.</summary>
    public Font Body => _fonts[BODY];

    /// <summary>The bold font for headers and buttons.</summary>
    public Font Heavy => _fonts[HEAVY];

    /// <summary>The icon font.</summary>
    public Font Icons => _fonts[ICONS];

    /// <summary>Every registered font.</summary>
    public IEnumerable<Font> All => _fonts.Values;

    /// <summary>Adds or replaces a font under its name.</summary>
    public void Register(Font font) => _fonts[font.Name] = font;

    /// <summary>The font with the name, or null.</summary>
    public Font? Get(string name) => _fonts.GetValueOrDefault(name);

    /// <summary>Looks for "assets/fonts" next to the program and then in the folders above it.</summary>
    public static string? FindFontsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(System.IO.Path.Combine(candidate, BODY + ".ttf")))
            {
                return candidate;
            }
        }

        return null;
    }
}
