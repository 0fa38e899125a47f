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
    public static string NOTIFY_TURN_MESSAGE => Texts.Get(nameof(GamesTexts), "Speel verder in je duel tegen {0}.");

    /// <summary>Status of a finished older solo game: see who won.</summary>
    public static string MOBRIX_REVEAL_STATUS => Texts.Get(nameof(GamesTexts), "Bekijk de onthulling!");

    /// <summary>Status of an older solo game waiting for its opponents.</summary>
    public static string MOBRIX_WAITING_STATUS => Texts.Get(nameof(GamesTexts), "Wachten op tegenstanders");

    /// <summary>Status of a solo game the player can go on with.</summary>
    public static string PLAY_ON_STATUS => Texts.Get(nameof(GamesTexts), "Speel verder");

    /// <summary>Status of a finished solo game.</summary>
    public static string SOLO_RESULT_STATUS => Texts.Get(nameof(GamesTexts), "Bekijk je resultaat!");

    /// <summary>After the hours left of a turn, as in " (5 uur)".</summary>
    public static string HOURS_SUFFIX => Texts.Get(nameof(GamesTexts), " uur)");

    /// <summary>Title of the new-duel row.</summary>
    public static string NEW_DUEL_TITLE => Texts.Get(nameof(GamesTexts), "Nieuw duel");

    /// <summary>Line of the new-duel row.</summary>
    public static string NEW_DUEL_TEXT => Texts.Get(nameof(GamesTexts), "Daag iemand uit");

    /// <summary>Title of the new-solo-game row.</summary>
    public static string NEW_SOLO_TITLE => Texts.Get(nameof(GamesTexts), "Nieuwe soloquiz");

    /// <summary>Line of the new-solo-game row.</summary>
    public static string NEW_SOLO_TEXT => Texts.Get(nameof(GamesTexts), "Speel tegen de hele zaal");

    /// <summary>The round of a duel's final.</summary>
    public static string FINAL_ROUND => Texts.Get(nameof(GamesTexts), "Finale");

    /// <summary>Before a duel's round number.</summary>
    public static string ROUND_PREFIX => Texts.Get(nameof(GamesTexts), "Ronde ");

    /// <summary>Line of a duel still looking for an opponent.</summary>
    public static string SEARCHING_OPPONENT => Texts.Get(nameof(GamesTexts), "Tegenstander wordt gezocht");

    /// <summary>Status of a challenge the player sent.</summary>
    public static string CHALLENGE_SENT_STATUS => Texts.Get(nameof(GamesTexts), "Uitdaging verstuurd");

    /// <summary>Status of a challenge the player received.</summary>
    public static string ACCEPT_CHALLENGE_STATUS => Texts.Get(nameof(GamesTexts), "Uitdaging accepteren?");

    /// <summary>Status of a finished duel.</summary>
    public static string SEE_RESULT_STATUS => Texts.Get(nameof(GamesTexts), "Bekijk de uitslag");

    /// <summary>Status of a duel that can be played again.</summary>
    public static string REMATCH_STATUS => Texts.Get(nameof(GamesTexts), "Opnieuw uitdagen?");

    /// <summary>The line under the picture of a player without games.</summary>
    public static string NO_GAMES_TEXT => Texts.Get(nameof(GamesTexts), "Nog geen spellen. Daag iemand uit of speel de soloquiz!");

    /// <summary>The button of a finished duel's row that challenges the same opponent again.</summary>
    public static string REMATCH_BUTTON => Texts.Get(nameof(GamesTexts), "OPNIEUW");

    /// <summary>Title of the screen that challenges the same opponent again.</summary>
    public static string REMATCH_TITLE => Texts.Get(nameof(GamesTexts), "OPNIEUW UITDAGEN");

    /// <summary>After the challenger's name on the challenge acceptance.</summary>
    public static string CHALLENGED_BY_SUFFIX => Texts.Get(nameof(GamesTexts), " heeft je uitgedaagd voor\n\n'Duomir'.");

    /// <summary>After the opponent's name on the challenge confirmation.</summary>
    public static string CHALLENGE_SUFFIX => Texts.Get(nameof(GamesTexts), " uitdagen voor\n\n'Duomir'?");

    /// <summary>After the minutes left of a turn, as in " (40 min)".</summary>
    public static string MINUTES_SUFFIX => Texts.Get(nameof(GamesTexts), " min)");

    /// <summary>Title of an older solo game's row.</summary>
    public static string MOBRIX_TITLE => Texts.Get(nameof(GamesTexts), "Eén tegen honderd");

    /// <summary>Title of a solo game's row.</summary>
    public static string NEW_MOBRIX_TITLE => Texts.Get(nameof(GamesTexts), "Soloquiz");

    /// <summary>Caption of the solo games list.</summary>
    public static string MOBRIX_ROOMS_CAPTION => Texts.Get(nameof(GamesTexts), "SOLOQUIZ");

    /// <summary>Caption of the duels list.</summary>
    public static string VERSUS_1_ROOMS_CAPTION => Texts.Get(nameof(GamesTexts), "DUELS");

    /// <summary>Caption of the list of games waiting for the other player.</summary>
    public static string WAITING_ROOMS_CAPTION => Texts.Get(nameof(GamesTexts), "WACHTEN OP DE ANDER");

    /// <summary>The question on the choice of opponent.</summary>
    public static string OPPONENT_QUESTION => Texts.Get(nameof(GamesTexts), "Tegen wie wil je spelen?");

    /// <summary>The play button of a game row.</summary>
    public static string PLAY_BUTTON => Texts.Get(nameof(GamesTexts), "SPEEL");

    /// <summary>The results button of a game row.</summary>
    public static string RESULTS_BUTTON => Texts.Get(nameof(GamesTexts), "UITSLAG");

    /// <summary>The button of a duel row that opens the challenge.</summary>
    public static string ACCEPT_BUTTON => Texts.Get(nameof(GamesTexts), "BEKIJK");

    /// <summary>The button of a new-game row.</summary>
    public static string START_BUTTON => Texts.Get(nameof(GamesTexts), "START");

    /// <summary>The menu's new-duel button, and the title of the choice of opponent.</summary>
    public static string NEW_DUEL_BUTTON => Texts.Get(nameof(GamesTexts), "NIEUW DUEL");

    /// <summary>The menu's new-solo-game button.</summary>
    public static string SOLO_BUTTON => Texts.Get(nameof(GamesTexts), "SOLOQUIZ");

    /// <summary>Title of the screen that answers a challenge.</summary>
    public static string CHALLENGE_TITLE => Texts.Get(nameof(GamesTexts), "UITDAGING");

    /// <summary>Accepts a challenge.</summary>
    public static string ACCEPT_CHALLENGE => Texts.Get(nameof(GamesTexts), "ACCEPTEREN");

    /// <summary>Declines a challenge.</summary>
    public static string DECLINE_CHALLENGE => Texts.Get(nameof(GamesTexts), "WEIGEREN");

    /// <summary>Sends the challenge.</summary>
    public static string CHALLENGE => Texts.Get(nameof(GamesTexts), "UITDAGEN");

    /// <summary>Goes back without a challenge.</summary>
    public static string CANCEL => Texts.Get(nameof(GamesTexts), "ANNULEREN");

    /// <summary>Finds a random opponent.</summary>
    public static string RANDOM_OPPONENT => Texts.Get(nameof(GamesTexts), "WILLEKEURIGE TEGENSTANDER");

    /// <summary>Opens the friends to challenge one.</summary>
    public static string CHALLENGE_FRIEND => Texts.Get(nameof(GamesTexts), "DAAG EEN VRIEND UIT");
}
