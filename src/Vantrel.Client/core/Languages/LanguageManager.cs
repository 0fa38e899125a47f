using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>Registers the languages and switches the active one, storing the choice in the settings.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    /// <summary>Settings key of the chosen language's name.</summary>
    public const string _CURRENT_LANGUAGE_SAVE_ID = "CurrentLanguage";

    private Dictionary<string, Language> _languages = new(StringComparer.Ordinal);
    private string _currentLanguageName = string.Empty;
    private Language? _currentLanguage;

    /// <summary>Raised after each change of language.</summary>
    public event Action? OnLanguageChanged;

    /// <summary>The active language's name.</summary>
    public string currentLanguageName => _currentLanguageName;

    /// <summary>A new list of the registered names.</summary>
    public List<string> languageNames => [.. _languages.Keys];

    /// <summary>Reads the stored language name, clears the active language and empties the registry.</summary>
    public void Init()
    {
        _currentLanguageName = Engine.Services.Settings.GetString(_CURRENT_LANGUAGE_SAVE_ID, string.Empty);
        _currentLanguage = null;
        _languages = new Dictionary<string, Language>(StringComparer.Ordinal);
    }

    /// <summary>Registers a language; a name registered twice throws.</summary>
    public void RegisterLanguage(string languageName, Language language) => _languages.Add(languageName, language);

    /// <summary>Whether the name is registered.</summary>
    public bool HasLanguage(string languageName) => _languages.ContainsKey(languageName);

    /// <summary>Sets the stored language, or the system language ("English" when that is not registered).</summary>
    public void DetermineAndSetInitialLanguage()
    {
        var name = _currentLanguageName;
        if (string.IsNullOrEmpty(name))
        {
            name = Engine.Services.Platform.SystemLanguage;
            if (!HasLanguage(name))
            {
                name = "English";
            }
        }

        SetCurrentLanguage(name, true);
    }

    /// <summary>Installs the named language's table, stores the name and raises <see cref="OnLanguageChanged"/>; the same name without force does nothing.</summary>
    public void SetCurrentLanguage(string languageName, bool forceReset)
    {
        if (languageName == _currentLanguageName && !forceReset)
        {
            return;
        }

        if (_currentLanguage != null)
        {
            Language.ClearDictionary();
        }

        _currentLanguageName = languageName;
        if (!_languages.TryGetValue(languageName, out var language))
        {
            throw new KeyNotFoundException($"Language '{languageName}' is not registered.");
        }

        _currentLanguage = language;
        language.FillDictionary();
        var settings = Engine.Services.Settings;
        settings.SetString(_CURRENT_LANGUAGE_SAVE_ID, languageName);
        settings.Save();
        OnLanguageChanged?.Invoke();
    }

    /// <summary>The active table's text for the ID.</summary>
    public string GetLanguageText(string languageTextID) => Language.GetLanguageText(languageTextID);

    /// <summary>Whether the active table holds the ID.</summary>
    public bool HasLanguageTextID(string languageTextID) => Language.HasLanguageTextID(languageTextID);
}
