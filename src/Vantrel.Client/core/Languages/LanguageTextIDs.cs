namespace Vantrel.Client.Core;

/// <summary>IDs of the texts in the language table.</summary>
public static class LanguageTextIDs
{
    /// <summary>"Ja".</summary>
    public const string YES = "Yes";

    /// <summary>"Nee".</summary>
    public const string NO = "No";

    /// <summary>"OK".</summary>
    public const string OK = "OK";

    /// <summary>"Annuleren".</summary>
    public const string CANCEL = "Cancel";

    /// <summary>"Sluiten".</summary>
    public const string CLOSE = "Close";

    /// <summary>Title of the close-app confirmation.</summary>
    public const string CLOSE_APP_POPUP_TITLE = "CloseAppPopupTitle";

    /// <summary>Message of the close-app confirmation.</summary>
    public const string CLOSE_APP_POPUP_MESSAGE = "CloseAppPopupMessage";
}
