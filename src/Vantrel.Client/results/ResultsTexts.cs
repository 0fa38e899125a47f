using Vantrel.Client.Core;

namespace Vantrel.Client.Results;

/// <summary>The player-facing texts of the duel's end, standings and results screens.</summary>
public static class ResultsTexts
{
    /// <summary>End of round 1 or 2, before the round number.</summary>
    public static string END_ROUND_PREFIX => Texts.Get(nameof(ResultsTexts), "Je bent klaar met ronde ");

    /// <summary>End of round 1 or 2, after the round number.</summary>
    public static string END_ROUND_SUFFIX => Texts.Get(nameof(ResultsTexts), "!");

    /// <summary>End of round 1: what comes next.</summary>
    public static string END_NEXT_ROUND => Texts.Get(nameof(ResultsTexts), "De volgende ronde zal beginnen zodra je tegenstander zijn vragen heeft beantwoord.");

    /// <summary>End of round 2: what comes next.</summary>
    public static string END_NEXT_FINALE => Texts.Get(nameof(ResultsTexts), "De finaleronde zal beginnen zodra je tegenstander zijn vragen heeft beantwoord.");

    /// <summary>End of the final.</summary>
    public static string END_FINALE => Texts.Get(nameof(ResultsTexts), "Je bent klaar met de finale!");

    /// <summary>End of the final: what comes next.</summary>
    public static string END_RESULT_PENDING => Texts.Get(nameof(ResultsTexts), "De uitslag wordt bepaald zodra je tegenstander zijn vragen heeft beantwoord.");

    /// <summary>Caption of the round's correct answers.</summary>
    public static string ANSWERED_CORRECTLY_CAPTION => Texts.Get(nameof(ResultsTexts), "GOED BEANTWOORD");

    /// <summary>Caption of the duel's score so far.</summary>
    public static string SCORE_CAPTION => Texts.Get(nameof(ResultsTexts), "JOUW SCORE");

    /// <summary>The close button of the end screen.</summary>
    public static string CLOSE => Texts.Get(nameof(ResultsTexts), "SLUITEN");

    /// <summary>The total of a player who resigned.</summary>
    public static string RESIGNED => Texts.Get(nameof(ResultsTexts), "Opgegeven");

    /// <summary>The round label before its number.</summary>
    public static string ROUND_PREFIX => Texts.Get(nameof(ResultsTexts), "Ronde ");

    /// <summary>The final's label.</summary>
    public static string FINALE => Texts.Get(nameof(ResultsTexts), "Finale");

    /// <summary>The final's category.</summary>
    public static string FINALE_CATEGORY => Texts.Get(nameof(ResultsTexts), "Diverse");

    /// <summary>A round score not played yet.</summary>
    public static string UNKNOWN_SCORE => Texts.Get(nameof(ResultsTexts), "?");

    /// <summary>The suffix of seconds left.</summary>
    public static string SECONDS_SUFFIX => Texts.Get(nameof(ResultsTexts), "s");

    /// <summary>Caption of the totals.</summary>
    public static string TOTAL_CAPTION => Texts.Get(nameof(ResultsTexts), "TOTAAL");

    /// <summary>The outcome of a draw.</summary>
    public static string DRAW => Texts.Get(nameof(ResultsTexts), "GELIJKSPEL");

    /// <summary>The outcome of a loss.</summary>
    public static string LOST => Texts.Get(nameof(ResultsTexts), "VERLOREN");

    /// <summary>The outcome of a win.</summary>
    public static string WON => Texts.Get(nameof(ResultsTexts), "GEWONNEN!");

    /// <summary>The start button before the final.</summary>
    public static string PLAY_FINALE => Texts.Get(nameof(ResultsTexts), "SPEEL DE FINALE");

    /// <summary>The start button before round 2, before the number.</summary>
    public static string PLAY_ROUND_PREFIX => Texts.Get(nameof(ResultsTexts), "SPEEL RONDE ");

    /// <summary>The rematch button.</summary>
    public static string REMATCH => Texts.Get(nameof(ResultsTexts), "NOG EEN KEER");

    /// <summary>The add-as-friend button.</summary>
    public static string ADD_AS_FRIEND => Texts.Get(nameof(ResultsTexts), "VRIEND TOEVOEGEN");

    /// <summary>The close button of the results.</summary>
    public static string CLOSE_RESULTS => Texts.Get(nameof(ResultsTexts), "SLUITEN");

    /// <summary>Title when the opponent is a friend already.</summary>
    public static string FRIEND_ALREADY_ADDED_TITLE => Texts.Get(nameof(ResultsTexts), "Vriend al toegevoegd");

    /// <summary>Text when the opponent is a friend already.</summary>
    public static string FRIEND_ALREADY_ADDED_MESSAGE => Texts.Get(nameof(ResultsTexts), "Deze tegenstander is al toegevoegd aan je vriendenlijst.");

    /// <summary>Title when a question never played is chosen for review.</summary>
    public static string QUESTION_UNAVAILABLE_TITLE => Texts.Get(nameof(ResultsTexts), "Vraag niet beschikbaar");

    /// <summary>Text when a question never played is chosen for review.</summary>
    public static string QUESTION_UNAVAILABLE_MESSAGE => Texts.Get(nameof(ResultsTexts), "Deze vraag is nooit gespeeld en kan daarom niet bekeken worden.");

    /// <summary>The caption above a round's questions, left for the player and right for the opponent.</summary>
    public static string YOU => Texts.Get(nameof(ResultsTexts), "JIJ");
}
