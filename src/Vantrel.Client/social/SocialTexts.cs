using Vantrel.Client.Core;

namespace Vantrel.Client.Social;

/// <summary>The player-facing texts of the friends, leaderboard and statistics screens and of the invitation mail.</summary>
public static class SocialTexts
{
    /// <summary>Subject of the invitation mail.</summary>
    public static string INVITE_MAIL_SUBJECT => Texts.Get(nameof(SocialTexts), "Speel ook Vantrel");

    /// <summary>First paragraph of the invitation mail.</summary>
    public static string INVITE_MAIL_CHALLENGE => Texts.Get(nameof(SocialTexts), "Ik speel de quiz Vantrel en daag je uit om de strijd met mij aan te gaan!");

    /// <summary>Paragraph before the download link of the invitation mail.</summary>
    public static string INVITE_MAIL_DOWNLOAD => Texts.Get(nameof(SocialTexts), "Als je deze mail opent op je telefoon of tablet, kun je de app downloaden via:");

    /// <summary>Paragraph after the download link of the invitation mail.</summary>
    public static string INVITE_MAIL_STORES => Texts.Get(nameof(SocialTexts), "Je kunt ook in de App Store of Play Store zoeken op ‘Vantrel’.");

    /// <summary>Last paragraph of the invitation mail; {0} is the player's e-mail address or user name.</summary>
    public static string INVITE_MAIL_FIND_ME => Texts.Get(nameof(SocialTexts), "Je vindt me in de app door onder Vriendenbeheer te zoeken naar {0}.");

    /// <summary>Title of the desktop notification of a new challenge.</summary>
    public static string NOTIFY_CHALLENGE_TITLE => Texts.Get(nameof(SocialTexts), "Nieuwe uitdaging");

    /// <summary>Text of the desktop notification of a new challenge; {0} is the challenger.</summary>
    public static string NOTIFY_CHALLENGE_MESSAGE => Texts.Get(nameof(SocialTexts), "{0} daagt je uit voor een duel.");

    /// <summary>Title of the desktop notification of a turn that became the player's.</summary>
    public static string NOTIFY_TURN_TITLE => Texts.Get(nameof(SocialTexts), "Jij bent aan de beurt");

    /// <summary>Text of the desktop notification of a turn that became the player's; {0} is the opponent.</summary>
    public static string NOTIFY_TURN_MESSAGE => Texts.Get(nameof(SocialTexts), "{0} heeft gespeeld. Speel nu je beurt in jullie duel.");
}
