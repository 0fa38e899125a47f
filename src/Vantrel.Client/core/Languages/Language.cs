namespace Vantrel.Client.Core;

/// <summary>Base of a language: owns the one text table shared by all languages.</summary>
public class Language
{
    // One table for the whole process: only the active language's texts are installed.
    private static Dictionary<string, string>? _languageDictionary;

    /// <summary>Creating any language clears the shared table.</summary>
    public Language()
    {
        _languageDictionary = null;
    }

    /// <summary>Whether a language's table is currently installed.</summary>
    public static bool HasActiveTable => _languageDictionary != null;

    /// <summary>Installs this language's texts as the shared table; the base installs an empty table.</summary>
    public virtual void FillDictionary()
    {
        _languageDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>Clears the shared table.</summary>
    public static void ClearDictionary()
    {
        _languageDictionary = null;
    }

    /// <summary>The text for the ID; throws <see cref="KeyNotFoundException"/> for an ID the table lacks.</summary>
    public static string GetLanguageText(string languageTextID)
    {
        if (_languageDictionary == null || !_languageDictionary.TryGetValue(languageTextID, out var text))
        {
            throw new KeyNotFoundException($"Language text '{languageTextID}' is not in the active table.");
        }

        return text;
    }

    /// <summary>Whether the shared table holds the ID.</summary>
    public static bool HasLanguageTextID(string languageTextID)
    {
        return _languageDictionary?.ContainsKey(languageTextID) == true;
    }

    /// <summary>Installs <paramref name="texts"/> as the shared table (for subclasses' <see cref="FillDictionary"/>).</summary>
    protected static void InstallDictionary(IReadOnlyDictionary<string, string> texts)
    {
        _languageDictionary = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }
}
