namespace Vantrel.Client.Core;

/// <summary>The Dutch texts, the client's only language.</summary>
public sealed class LanguageDutch : Language
{
    private static readonly IReadOnlyDictionary<string, string> _texts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [LanguageTextIDs.YES] = "Ja",
        [LanguageTextIDs.NO] = "Nee",
        [LanguageTextIDs.OK] = "OK",
        [LanguageTextIDs.CANCEL] = "Annuleren",
        [LanguageTextIDs.CLOSE] = "Sluiten",
        [LanguageTextIDs.CLOSE_APP_POPUP_TITLE] = "App afsluiten",
        [LanguageTextIDs.CLOSE_APP_POPUP_MESSAGE] = "Weet je zeker dat je de app wilt afsluiten?",
    };

    /// <summary>Installs the Dutch table as the shared table.</summary>
    public override void FillDictionary()
    {
        InstallDictionary(_texts);
    }
}
