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

    /// <summary>Message of an empty friends list.</summary>
    public static string NO_FRIENDS_TEXT => Texts.Get(nameof(SocialTexts), "Je vriendenlijst is nog leeg. Gebruik de plus-knop om vrienden toe te voegen.");

    /// <summary>Message when no social-network friend plays.</summary>
    public static string NO_FACEBOOK_FRIENDS_TEXT => Texts.Get(nameof(SocialTexts), "Je hebt nog geen Facebookvrienden die deze app gebruiken.");

    /// <summary>How to search, shown before a search.</summary>
    public static string FRIEND_SEARCH_INSTRUCTIONS_TEXT => Texts.Get(nameof(SocialTexts), "Zoek hierboven op volledige gebruikersnaam of e-mailadres om vrienden te vinden.");

    /// <summary>Message of a search without matches.</summary>
    public static string NO_FRIEND_CANDIDATES_TEXT => Texts.Get(nameof(SocialTexts), "Er zijn geen resultaten gevonden voor de ingevoerde gebruikersnaam of het e-mailadres.");

    /// <summary>Message after a found player was added.</summary>
    public static string FRIEND_ADDED_TEXT => Texts.Get(nameof(SocialTexts), "Speler is toegevoegd aan je vriendenlijst.");

    /// <summary>Title of the friends screen.</summary>
    public static string FRIENDS_TITLE => Texts.Get(nameof(SocialTexts), "VRIENDEN");

    /// <summary>Heading above the social-network friends who play.</summary>
    public static string FACEBOOK_HEADER => Texts.Get(nameof(SocialTexts), "FACEBOOKVRIENDEN DIE SPELEN");

    /// <summary>Label of a row's challenge button.</summary>
    public static string CHALLENGE_BUTTON => Texts.Get(nameof(SocialTexts), "DAAG UIT");

    /// <summary>Label of a found player's add button.</summary>
    public static string ADD_AS_FRIEND_BUTTON => Texts.Get(nameof(SocialTexts), "VOEG TOE");

    /// <summary>Label of a friend's remove button in remove mode.</summary>
    public static string REMOVE_AS_FRIEND_BUTTON => Texts.Get(nameof(SocialTexts), "VERWIJDER");

    /// <summary>Label of the button that starts removing friends.</summary>
    public static string REMOVE_FRIENDS_BUTTON => Texts.Get(nameof(SocialTexts), "VRIENDEN VERWIJDEREN");

    /// <summary>Label of that button while removing.</summary>
    public static string REMOVE_FRIENDS_DONE_BUTTON => Texts.Get(nameof(SocialTexts), "KLAAR MET VERWIJDEREN");

    /// <summary>Label of the e-mail invitation button.</summary>
    public static string EMAIL_INVITE_BUTTON => Texts.Get(nameof(SocialTexts), "E-MAIL");

    /// <summary>Label of the social-network invitation button.</summary>
    public static string FACEBOOK_INVITE_BUTTON => Texts.Get(nameof(SocialTexts), "FACEBOOK");

    /// <summary>Heading above the invitation buttons.</summary>
    public static string INVITE_HEADER => Texts.Get(nameof(SocialTexts), "NODIG VRIENDEN UIT");

    /// <summary>Text of the row that asks for the friends permission.</summary>
    public static string FACEBOOK_PERMISSION_TEXT => Texts.Get(nameof(SocialTexts), "Geef Vantrel toestemming om te zien welke Facebookvrienden ook spelen.");

    /// <summary>Label of the friends-permission button.</summary>
    public static string FACEBOOK_PERMISSION_BUTTON => Texts.Get(nameof(SocialTexts), "TOESTEMMING GEVEN");

    /// <summary>A row's duel record against that player; {0} the player's wins, {1} the other's.</summary>
    public static string HEAD_TO_HEAD => Texts.Get(nameof(SocialTexts), "Onderling {0} – {1}");

    /// <summary>Title of the add-friend screen.</summary>
    public static string ADD_FRIEND_TITLE => Texts.Get(nameof(SocialTexts), "VRIEND ZOEKEN");

    /// <summary>Placeholder of the search field.</summary>
    public static string SEARCH_PLACEHOLDER => Texts.Get(nameof(SocialTexts), "Gebruikersnaam of e-mailadres");

    /// <summary>Label of the search button.</summary>
    public static string SEARCH_BUTTON => Texts.Get(nameof(SocialTexts), "ZOEK");

    /// <summary>Label of the button that clears the search.</summary>
    public static string CLEAR_BUTTON => Texts.Get(nameof(SocialTexts), "WIS");

    /// <summary>Title of the add-as-friend confirmation.</summary>
    public static string ADD_AS_FRIEND_TITLE => Texts.Get(nameof(SocialTexts), "VRIEND TOEVOEGEN");

    /// <summary>The confirmation's question; {0} is the opponent's name.</summary>
    public static string ADD_AS_FRIEND_QUESTION => Texts.Get(nameof(SocialTexts), "{0} toevoegen aan je vriendenlijst?");

    /// <summary>Label of the confirmation's yes button.</summary>
    public static string CONFIRM_BUTTON => Texts.Get(nameof(SocialTexts), "TOEVOEGEN");

    /// <summary>Label of the confirmation's no button.</summary>
    public static string DECLINE_BUTTON => Texts.Get(nameof(SocialTexts), "NEE, BEDANKT");

    /// <summary>Title of the leaderboard.</summary>
    public static string LEADERBOARDS_TITLE => Texts.Get(nameof(SocialTexts), "RANGLIJST");

    /// <summary>Message of a leaderboard without anyone to compare with.</summary>
    public static string LEADERBOARD_EMPTY_TEXT => Texts.Get(nameof(SocialTexts), "Nog niemand om je mee te meten. Voeg vrienden toe en kijk wie de meeste ervaring heeft!");

    /// <summary>A row's experience; {0} is the number of points.</summary>
    public static string XP_TEXT => Texts.Get(nameof(SocialTexts), "{0} XP");

    /// <summary>Title of the statistics screen.</summary>
    public static string STATISTICS_TITLE => Texts.Get(nameof(SocialTexts), "STATISTIEKEN");

    /// <summary>Label of the best place against the hundred.</summary>
    public static string MOBRIX_RANK_LABEL => Texts.Get(nameof(SocialTexts), "Beste plaats tegen honderd");

    /// <summary>Label of the solo games won.</summary>
    public static string MOBRIX_WINS_LABEL => Texts.Get(nameof(SocialTexts), "Eén tegen honderd gewonnen");

    /// <summary>Label of the duels won.</summary>
    public static string VERSUS_1_WINS_LABEL => Texts.Get(nameof(SocialTexts), "Duels gewonnen");

    /// <summary>What follows a place number (1e, 2e).</summary>
    public static string RANK_SUFFIX => Texts.Get(nameof(SocialTexts), "e");

    /// <summary>A place never reached.</summary>
    public static string NOT_APPLICABLE => Texts.Get(nameof(SocialTexts), "n.v.t.");

    /// <summary>The level on the statistics screen; {0} is the level.</summary>
    public static string LEVEL_TEXT => Texts.Get(nameof(SocialTexts), "LEVEL {0}");

    /// <summary>Heading above the solo badges.</summary>
    public static string BADGES_HEADER => Texts.Get(nameof(SocialTexts), "MEDAILLES VOOR EERSTE PLAATSEN");

    /// <summary>Heading above the duel record per opponent.</summary>
    public static string OPPONENTS_HEADER => Texts.Get(nameof(SocialTexts), "DUELS PER TEGENSTANDER");

    /// <summary>Legend of the two win columns.</summary>
    public static string OPPONENT_WINS_LEGEND => Texts.Get(nameof(SocialTexts), "jij – de ander");

    /// <summary>Message when no duel has been decided yet.</summary>
    public static string NO_VERSUS_1_STATISTICS_TEXT => Texts.Get(nameof(SocialTexts), "Je hebt nog geen duels uitgespeeld. Daag een vriend uit!");
}
