namespace Vantrel.Client.Results;

/// <summary>The player-facing Dutch texts of the duel's end, standings and results screens.</summary>
public static class ResultsTexts
{
    /// <summary>End of round 1 or 2, before the round number.</summary>
    public const string END_ROUND_PREFIX = "Je bent klaar met ronde ";

    /// <summary>End of round 1 or 2, after the round number.</summary>
    public const string END_ROUND_SUFFIX = "!";

    /// <summary>End of round 1: what comes next.</summary>
    public const string END_NEXT_ROUND = "De volgende ronde zal beginnen zodra je tegenstander zijn vragen heeft beantwoord.";

    /// <summary>End of round 2: what comes next.</summary>
    public const string END_NEXT_FINALE = "De finaleronde zal beginnen zodra je tegenstander zijn vragen heeft beantwoord.";

    /// <summary>End of the final.</summary>
    public const string END_FINALE = "Je bent klaar met de finale!";

    /// <summary>End of the final: what comes next.</summary>
    public const string END_RESULT_PENDING = "De uitslag wordt bepaald zodra je tegenstander zijn vragen heeft beantwoord.";

    /// <summary>Caption of the round's correct answers.</summary>
    public const string ANSWERED_CORRECTLY_CAPTION = "GOED BEANTWOORD";

    /// <summary>Caption of the duel's score so far.</summary>
    public const string SCORE_CAPTION = "JOUW SCORE";

    /// <summary>The close button of the end screen.</summary>
    public const string CLOSE = "SLUITEN";

    /// <summary>The total of a player who resigned.</summary>
    public const string RESIGNED = "Opgegeven";

    /// <summary>The round label before its number.</summary>
    public const string ROUND_PREFIX = "Ronde ";

    /// <summary>The final's label.</summary>
    public const string FINALE = "Finale";

    /// <summary>The final's category.</summary>
    public const string FINALE_CATEGORY = "Diverse";

    /// <summary>A round score not played yet.</summary>
    public const string UNKNOWN_SCORE = "?";

    /// <summary>The suffix of seconds left.</summary>
    public const string SECONDS_SUFFIX = "s";

    /// <summary>Caption of the totals.</summary>
    public const string TOTAL_CAPTION = "TOTAAL";

    /// <summary>The outcome of a draw.</summary>
    public const string DRAW = "GELIJKSPEL";

    /// <summary>The outcome of a loss.</summary>
    public const string LOST = "VERLOREN";

    /// <summary>The outcome of a win.</summary>
    public const string WON = "GEWONNEN!";

    /// <summary>The start button before the final.</summary>
    public const string PLAY_FINALE = "SPEEL DE FINALE";

    /// <summary>The start button before round 2, before the number.</summary>
    public const string PLAY_ROUND_PREFIX = "SPEEL RONDE ";

    /// <summary>The rematch button.</summary>
    public const string REMATCH = "REMATCH";

    /// <summary>The add-as-friend button.</summary>
    public const string ADD_AS_FRIEND = "VRIEND TOEVOEGEN";

    /// <summary>The close button of the results.</summary>
    public const string CLOSE_RESULTS = "SLUITEN";

    /// <summary>Title when the opponent is a friend already.</summary>
    public const string FRIEND_ALREADY_ADDED_TITLE = "Vriend al toegevoegd";

    /// <summary>Text when the opponent is a friend already.</summary>
    public const string FRIEND_ALREADY_ADDED_MESSAGE = "Deze tegenstander is al toegevoegd aan je vriendenlijst.";

    /// <summary>Title when a question never played is chosen for review.</summary>
    public const string QUESTION_UNAVAILABLE_TITLE = "Vraag niet beschikbaar";

    /// <summary>Text when a question never played is chosen for review.</summary>
    public const string QUESTION_UNAVAILABLE_MESSAGE = "Deze vraag is nooit gespeeld en kan daarom niet bekeken worden.";

    /// <summary>The caption above a round's questions, left for the player and right for the opponent.</summary>
    public const string YOU = "JIJ";
}
