using Vantrel.Client.Core;

namespace Vantrel.Client.Results;

/// <summary>The player-facing texts of the answer review and of reporting a question.</summary>
public static class ReviewTexts
{
    /// <summary>The previous button.</summary>
    public static string PREVIOUS => Texts.Get(nameof(ReviewTexts), "VORIGE");

    /// <summary>The next button.</summary>
    public static string NEXT => Texts.Get(nameof(ReviewTexts), "VOLGENDE");

    /// <summary>The label of the player's own answer.</summary>
    public static string YOUR_ANSWER => Texts.Get(nameof(ReviewTexts), "Jouw antwoord");

    /// <summary>The label of the opponent's answer.</summary>
    public static string OPPONENT_ANSWER => Texts.Get(nameof(ReviewTexts), "Tegenstander");

    /// <summary>The caption of the explanation.</summary>
    public static string EXPLANATION_CAPTION => Texts.Get(nameof(ReviewTexts), "UITLEG");

    /// <summary>The keys of the review, under the buttons.</summary>
    public static string KEYS_HINT => Texts.Get(nameof(ReviewTexts), "Pijltjes links en rechts bladeren");

    /// <summary>The report button.</summary>
    public static string REPORT => Texts.Get(nameof(ReviewTexts), "VRAAG MELDEN");

    /// <summary>The report button once the report was sent.</summary>
    public static string REPORTED => Texts.Get(nameof(ReviewTexts), "GEMELD, DANK JE");

    /// <summary>The title of the report panel.</summary>
    public static string REPORT_TITLE => Texts.Get(nameof(ReviewTexts), "Wat is er mis met deze vraag?");

    /// <summary>The reason: the question or its answer is wrong.</summary>
    public static string REASON_WRONG => Texts.Get(nameof(ReviewTexts), "FOUT");

    /// <summary>The reason: the question is unclear.</summary>
    public static string REASON_UNCLEAR => Texts.Get(nameof(ReviewTexts), "ONDUIDELIJK");

    /// <summary>The reason: the question is outdated.</summary>
    public static string REASON_OUTDATED => Texts.Get(nameof(ReviewTexts), "VEROUDERD");

    /// <summary>The placeholder of the comment.</summary>
    public static string COMMENT_PLACEHOLDER => Texts.Get(nameof(ReviewTexts), "Toelichting (niet verplicht)");

    /// <summary>The send button of the report panel.</summary>
    public static string SEND => Texts.Get(nameof(ReviewTexts), "VERSTUUR");

    /// <summary>The cancel button of the report panel.</summary>
    public static string CANCEL => Texts.Get(nameof(ReviewTexts), "ANNULEER");

    /// <summary>Title of the message for a report without a reason.</summary>
    public static string NO_REASON_TITLE => Texts.Get(nameof(ReviewTexts), "Kies een reden");

    /// <summary>Text of the message for a report without a reason.</summary>
    public static string NO_REASON_MESSAGE => Texts.Get(nameof(ReviewTexts), "Kies of de vraag fout, onduidelijk of verouderd is.");

    /// <summary>Title of the message for a comment that is too long.</summary>
    public static string COMMENT_TOO_LONG_TITLE => Texts.Get(nameof(ReviewTexts), "Toelichting te lang");

    /// <summary>Text of the message for a comment that is too long; "{0}" the most characters.</summary>
    public static string COMMENT_TOO_LONG_MESSAGE => Texts.Get(nameof(ReviewTexts), "Je toelichting mag hoogstens {0} tekens hebben.");
}
