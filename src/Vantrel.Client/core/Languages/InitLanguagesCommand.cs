namespace Vantrel.Client.Core;

/// <summary>Registers the client's languages.</summary>
public static class InitLanguagesCommand
{
    /// <summary>The name the Dutch language is registered under.</summary>
    public const string DUTCH = "Dutch";

    /// <summary>Creates a <see cref="LanguageDutch"/> and registers it as "Dutch".</summary>
    public static void Execute()
    {
        LanguageManager.Instance.RegisterLanguage(DUTCH, new LanguageDutch());
    }
}
