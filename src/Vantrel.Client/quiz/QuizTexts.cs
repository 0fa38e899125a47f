using Vantrel.Client.Core;

namespace Vantrel.Client.Quiz;

/// <summary>The player-facing texts of the question screens, the duel rounds and the category choice.</summary>
public static class QuizTexts
{
    /// <summary>Title of the out-of-time message.</summary>
    public static string OUT_OF_TIME_TITLE => Texts.Get(nameof(QuizTexts), "De tijd is op");

    /// <summary>Text of the out-of-time message.</summary>
    public static string OUT_OF_TIME_MESSAGE => Texts.Get(nameof(QuizTexts), "Helaas, de tijd voor deze vraag is op.");

    /// <summary>The continue button of a question screen.</summary>
    public static string CONTINUE => Texts.Get(nameof(QuizTexts), "VERDER");

    /// <summary>The keys that press the continue button, under its label.</summary>
    public static string CONTINUE_KEYS => Texts.Get(nameof(QuizTexts), "Enter of spatie");

    /// <summary>The multiplier on an answer.</summary>
    public static string MULTIPLIER => Texts.Get(nameof(QuizTexts), "x2");

    /// <summary>The key that puts the multiplier on, beside it.</summary>
    public static string MULTIPLIER_KEY => Texts.Get(nameof(QuizTexts), "M");

    /// <summary>The hint shown while the multiplier waits for an answer key.</summary>
    public static string MULTIPLIER_ARMED_HINT => Texts.Get(nameof(QuizTexts), "Verdubbelaar klaar: kies A, B of C");

    /// <summary>The round label before its number.</summary>
    public static string ROUND_PREFIX => Texts.Get(nameof(QuizTexts), "Ronde ");

    /// <summary>The label of the final round.</summary>
    public static string FINALE => Texts.Get(nameof(QuizTexts), "Finale");

    /// <summary>The category of the final round.</summary>
    public static string FINALE_CATEGORY => Texts.Get(nameof(QuizTexts), "Diverse");

    /// <summary>Intro text with a category to choose, before the round number.</summary>
    public static string INTRO_CHOOSE_PREFIX => Texts.Get(nameof(QuizTexts), "Je mag nu een categorie kiezen voor\nronde ");

    /// <summary>Intro text with a category to choose, after the round number.</summary>
    public static string INTRO_CHOOSE_SUFFIX => Texts.Get(nameof(QuizTexts), ". Beantwoord daarna vijf vragen. \n\nTip: je verdient meer punten als je sneller (goed) antwoordt.");

    /// <summary>Intro text of the final.</summary>
    public static string INTRO_FINALE => Texts.Get(
        nameof(QuizTexts),
        "Je kunt nu de finaleronde spelen!\nBij een goed antwoord verdien je punten. Bij een fout antwoord krijg je minpunten."
        + "\nIn deze ronde mag je één keer een Verdubbelaar inzetten, hiermee verdubbel je jouw score bij die vraag."
        + "\n\nLet op: de Verdubbelaar geldt ook voor minpunten!");

    /// <summary>Intro text of rounds 1 and 2 without a choice, before the round number.</summary>
    public static string INTRO_ROUND_PREFIX => Texts.Get(nameof(QuizTexts), "Je kunt nu ronde ");

    /// <summary>Intro text of rounds 1 and 2 without a choice, after the round number.</summary>
    public static string INTRO_ROUND_SUFFIX => Texts.Get(nameof(QuizTexts), " spelen!\nDeze ronde bestaat uit vijf vragen.\n\nTip: je verdient meer punten als je sneller (goed) antwoordt.");

    /// <summary>Caption above the offered categories.</summary>
    public static string CATEGORY_SELECTION => Texts.Get(nameof(QuizTexts), "KIES EEN CATEGORIE");

    /// <summary>The intro's start button.</summary>
    public static string START => Texts.Get(nameof(QuizTexts), "START");

    /// <summary>Title of the duel's information screen.</summary>
    public static string INFORMATION_TITLE => Texts.Get(nameof(QuizTexts), "ZO WERKT EEN DUEL");

    /// <summary>Text of the duel's information screen.</summary>
    public static string INFORMATION_TEXT => Texts.Get(
        nameof(QuizTexts),
        "Een duel heeft drie rondes van vijf vragen. Voor ronde 1 kiest de speler die het duel begon een categorie, voor ronde 2 de tegenstander. "
        + "Ronde 3 is de finale, met vragen uit verschillende categorieën.\n\n"
        + "Je hebt 15 seconden per vraag. Een goed antwoord levert 50 punten op, plus 10 punten voor elke seconde die over is. "
        + "Een fout antwoord of geen antwoord levert in ronde 1 en 2 niets op; in de finale kost het 200 punten.\n\n"
        + "In de finale mag je één keer de Verdubbelaar (x2) inzetten: die verdubbelt je score bij die vraag, ook als die negatief is.\n\n"
        + "Met het toetsenbord: 1, 2, 3 of A, B, C kiest een antwoord, M zet de Verdubbelaar klaar, Enter of spatie gaat verder en Escape gaat terug.");

    /// <summary>Title of the message when the server has no question to play.</summary>
    public static string NO_QUESTION_TITLE => Texts.Get(nameof(QuizTexts), "Geen vraag");

    /// <summary>Text of the message when the server has no question to play.</summary>
    public static string NO_QUESTION_MESSAGE => Texts.Get(nameof(QuizTexts), "Er is nu geen vraag om te spelen. Probeer het straks opnieuw.");
}
