using Vantrel.Engine.Core;

namespace Vantrel.Client.Core;

/// <summary>Base of a language: fills the one text table of the current engine's client (<see cref="ClientContext.LanguageTable"/>).</summary>
public class Language
{
    /// <summary>Creating any language clears the current engine's table.</summary>
    public Language()
    {
        ClearDictionary();
    }

    /// <summary>Whether a language's table is installed for the current engine.</summary>
    public static bool HasActiveTable => _Table() != null;

    /// <summary>Installs this language's texts as the current engine's table; the base installs an empty table.</summary>
    public virtual void FillDictionary()
    {
        InstallDictionary(new Dictionary<string, string>(StringComparer.Ordinal));
    }

    /// <summary>Clears the current engine's table.</summary>
    public static void ClearDictionary()
    {
        if (GameEngine.Current != null)
        {
            ClientContext.Instance.LanguageTable = null;
        }
    }

    /// <summary>The text for the ID; throws <see cref="KeyNotFoundException"/> for an ID the table lacks.</summary>
    public static string GetLanguageText(string languageTextID)
    {
        if (_Table() is not { } table || !table.TryGetValue(languageTextID, out var text))
        {
            throw new KeyNotFoundException($"Language text '{languageTextID}' is not in the active table.");
        }

        return text;
    }

    /// <summary>Whether the current engine's table holds the ID.</summary>
    public static bool HasLanguageTextID(string languageTextID)
    {
        return _Table()?.ContainsKey(languageTextID) == true;
    }

    /// <summary>Installs a copy of <paramref name="texts"/> as the current engine's table (for subclasses' <see cref="FillDictionary"/>).</summary>
    protected static void InstallDictionary(IReadOnlyDictionary<string, string> texts)
    {
        ClientContext.Instance.LanguageTable = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }

    // Texts are read while layouts are built too; without a running engine there is no table.
    private static IReadOnlyDictionary<string, string>? _Table() =>
        GameEngine.Current == null ? null : ClientContext.Instance.LanguageTable;
}
