using Vantrel.Client.Core;

namespace Vantrel.Client.Results;

/// <summary>The player-facing texts of the results of both solo games.</summary>
public static class SoloResultsTexts
{
    /// <summary>Title of the solo game's results.</summary>
    public static string RESULTS_TITLE => Texts.Get(nameof(SoloResultsTexts), "UITSLAG");

    /// <summary>First sentence for a player who went out.</summary>
    public static string ELIMINATED => Texts.Get(nameof(SoloResultsTexts), "Helaas, je bent afgevallen.\n");

    /// <summary>Second sentence for a player who went out: "{0}" questions right, "{1}" opponents eliminated.</summary>
    public static string ELIMINATED_SUMMARY => Texts.Get(nameof(SoloResultsTexts), "Je hebt {0} vragen goed beantwoord en {1} tegenstanders weggespeeld!");

    /// <summary>First sentence for a winner.</summary>
    public static string WON => Texts.Get(nameof(SoloResultsTexts), "Gefeliciteerd, je hebt gewonnen!\n");

    /// <summary>Second sentence for a winner: "{0}" questions right.</summary>
    public static string WON_SUMMARY => Texts.Get(nameof(SoloResultsTexts), "Je hebt {0} vragen goed beantwoord en alle 50 tegenstanders weggespeeld!");

    /// <summary>The button back to the main menu.</summary>
    public static string CLOSE => Texts.Get(nameof(SoloResultsTexts), "NAAR HET MENU");

    /// <summary>Title of the older game's results.</summary>
    public static string LEGACY_RESULTS_TITLE => Texts.Get(nameof(SoloResultsTexts), "JOUW SPEL TEGEN DE HONDERD");

    /// <summary>The total score's label.</summary>
    public static string SCORE_PREFIX => Texts.Get(nameof(SoloResultsTexts), "Score: ");

    /// <summary>The eliminated opponents' label.</summary>
    public static string ELIMINATED_PREFIX => Texts.Get(nameof(SoloResultsTexts), "Tegenstanders weggespeeld: ");

    /// <summary>The place's label.</summary>
    public static string RANK_PREFIX => Texts.Get(nameof(SoloResultsTexts), "Plaats: ");

    /// <summary>After the place's number.</summary>
    public static string RANK_SUFFIX => Texts.Get(nameof(SoloResultsTexts), "e");

    /// <summary>Under the rows: how to review a question.</summary>
    public static string REVIEW_HINT => Texts.Get(nameof(SoloResultsTexts), "Tik op een vraag om hem terug te kijken.");

    /// <summary>Title of the message for a question never played.</summary>
    public static string NOT_PLAYED_TITLE => Texts.Get(nameof(SoloResultsTexts), "Vraag niet beschikbaar");

    /// <summary>Text of the message for a question never played.</summary>
    public static string NOT_PLAYED_MESSAGE => Texts.Get(nameof(SoloResultsTexts), "Je hebt deze vraag nooit gespeeld en kan hem daarom niet bekijken.");

    /// <summary>Title of the older game's end screen.</summary>
    public static string END_TITLE => Texts.Get(nameof(SoloResultsTexts), "SPEL AFGELOPEN");

    /// <summary>Text of the older game's end screen.</summary>
    public static string END_TEXT => Texts.Get(nameof(SoloResultsTexts),
        "Je hebt je spel tegen de honderd gespeeld. Je uitslag en je plaats zie je in het menu bij je afgelopen spellen.");
}
