namespace Vantrel.Client.Social;

/// <summary>The Dutch texts of the friends, leaderboard and statistics screens and of the invitation mail.</summary>
public static class SocialTexts
{
    /// <summary>Subject of the invitation mail.</summary>
    public const string INVITE_MAIL_SUBJECT = "Speel ook Vantrel";

    /// <summary>First paragraph of the invitation mail.</summary>
    public const string INVITE_MAIL_CHALLENGE = "Ik speel de quiz Vantrel en daag je uit om de strijd met mij aan te gaan!";

    /// <summary>Paragraph before the download link of the invitation mail.</summary>
    public const string INVITE_MAIL_DOWNLOAD = "Als je deze mail opent op je telefoon of tablet, kun je de app downloaden via:";

    /// <summary>Paragraph after the download link of the invitation mail.</summary>
    public const string INVITE_MAIL_STORES = "Je kunt ook in de App Store of Play Store zoeken op ‘Vantrel’.";

    /// <summary>Last paragraph of the invitation mail; {0} is the player's e-mail address or user name.</summary>
    public const string INVITE_MAIL_FIND_ME = "Je vindt me in de app door onder Vriendenbeheer te zoeken naar {0}.";
}
