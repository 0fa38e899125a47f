using Vantrel.Client.Core;

namespace Vantrel.Client.Games;

/// <summary>The player-facing texts of the game lists and their notifications; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class GamesTexts
{
    /// <summary>Title of the desktop notification of a new challenge.</summary>
    public static string NOTIFY_CHALLENGE_TITLE => Texts.Get(nameof(GamesTexts), "Nieuwe uitdaging");

    /// <summary>Text of the desktop notification of a new challenge; {0} is the challenger.</summary>
    public static string NOTIFY_CHALLENGE_MESSAGE => Texts.Get(nameof(GamesTexts), "{0} daagt je uit voor een duel.");

    /// <summary>Title of the desktop notification of a turn that became the player's.</summary>
    public static string NOTIFY_TURN_TITLE => Texts.Get(nameof(GamesTexts), "Jij bent aan de beurt");

    /// <summary>Text of the desktop notification of a turn that became the player's; {0} is the opponent.</summary>
    public static string NOTIFY_TURN_MESSAGE => Texts.Get(nameof(GamesTexts), "{0} heeft gespeeld. Speel nu je beurt in jullie duel.");
}
