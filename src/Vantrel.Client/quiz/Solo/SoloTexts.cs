using Vantrel.Client.Core;

namespace Vantrel.Client.Quiz;

/// <summary>The player-facing texts of the solo game against 50 and the older game against the hundred, from intro to the last question.</summary>
public static class SoloTexts
{
    /// <summary>Title of the solo game's intro.</summary>
    public static string INTRO_TITLE => Texts.Get(nameof(SoloTexts), "SOLO TEGEN 50");

    /// <summary>What the solo game is, on its intro.</summary>
    public static string INTRO_TEXT => Texts.Get(nameof(SoloTexts),
        "Speel tegen 50 tegenstanders! Voor elke vraag noemen we de categorie en kies jij of je hem makkelijk of moeilijk wilt. "
        + "Zolang je goed antwoordt blijf je in het spel; wie fout antwoordt, valt af.");

    /// <summary>The intro's line for a game played before, "{0}" the opponents left.</summary>
    public static string CONTINUE_PLAYING_TEMPLATE => Texts.Get(nameof(SoloTexts), "Je speelt verder waar je was gebleven. Er zijn nog {0} tegenstanders over.");

    /// <summary>The intro's start button.</summary>
    public static string START => Texts.Get(nameof(SoloTexts), "START");

    /// <summary>Caption above the category of the next question.</summary>
    public static string CATEGORY_CAPTION => Texts.Get(nameof(SoloTexts), "DE VOLGENDE VRAAG GAAT OVER");

    /// <summary>The question of the difficulty choice.</summary>
    public static string DIFFICULTY_QUESTION => Texts.Get(nameof(SoloTexts), "Hoe moeilijk wil je de vraag?");

    /// <summary>The easy button.</summary>
    public static string EASY => Texts.Get(nameof(SoloTexts), "MAKKELIJK");

    /// <summary>The hard button.</summary>
    public static string HARD => Texts.Get(nameof(SoloTexts), "MOEILIJK");

    /// <summary>What the difficulty changes, under the buttons.</summary>
    public static string DIFFICULTY_HINT => Texts.Get(nameof(SoloTexts), "Een moeilijke vraag laat meer tegenstanders afvallen, maar is ook voor jou lastiger.");

    /// <summary>The label under the number of opponents left.</summary>
    public static string OPPONENTS_LEFT => Texts.Get(nameof(SoloTexts), "tegenstanders over");

    /// <summary>The caption of the escapes.</summary>
    public static string ESCAPES_CAPTION => Texts.Get(nameof(SoloTexts), "Ontsnappen (E)");

    /// <summary>The multiplier button beside an answer.</summary>
    public static string MULTIPLIER => Texts.Get(nameof(SoloTexts), "x2");

    /// <summary>The key hint of the solo question screen.</summary>
    public static string KEYS_HINT => Texts.Get(nameof(SoloTexts), "1, 2, 3 kiest, M zet de x2 klaar, E ontsnapt");

    /// <summary>The hint while the multiplier waits for an answer key.</summary>
    public static string MULTIPLIER_ARMED_HINT => Texts.Get(nameof(SoloTexts), "x2 klaar: kies 1, 2 of 3");

    /// <summary>The button of the out-of-time popup.</summary>
    public static string OK => Texts.Get(nameof(SoloTexts), "OK");

    /// <summary>Title of the solo game's information screen.</summary>
    public static string INFORMATION_TITLE => Texts.Get(nameof(SoloTexts), "ZO WERKT SOLO");

    /// <summary>Text of the solo game's information screen.</summary>
    public static string INFORMATION_TEXT => Texts.Get(nameof(SoloTexts),
        "Je speelt tegen 50 tegenstanders. Voor elke vraag hoor je de categorie en kies je of je een makkelijke of een moeilijke vraag wilt. "
        + "Op een moeilijke vraag vallen meer tegenstanders af.\n\n"
        + "Je hebt 15 seconden per vraag. Antwoord je goed en op tijd, dan blijf je in het spel en beantwoorden je tegenstanders dezelfde vraag: "
        + "wie het fout heeft, valt af. Een fout antwoord of geen antwoord betekent dat jij afvalt.\n\n"
        + "Je hebt drie ontsnappingen: daarmee sla je een vraag over zonder af te vallen. Eén keer per spel mag je de Verdubbelaar (x2) op een "
        + "antwoord zetten: is dat antwoord goed, dan vallen er twee keer zoveel tegenstanders af.\n\n"
        + "Je wint als alle 50 tegenstanders zijn afgevallen.\n\n"
        + "Met het toetsenbord: 1, 2, 3 of A, B, C kiest een antwoord, M zet de Verdubbelaar klaar, E ontsnapt en Enter of spatie gaat verder.");

    /// <summary>Title of the older game's intro.</summary>
    public static string LEGACY_INTRO_TITLE => Texts.Get(nameof(SoloTexts), "TEGEN DE HONDERD");

    /// <summary>What the older game is, on its intro.</summary>
    public static string LEGACY_INTRO_TEXT => Texts.Get(nameof(SoloTexts),
        "Beantwoord tien vragen tegen honderd tegenstanders: vijf makkelijke en vijf moeilijke. "
        + "Hoe sneller je goed antwoordt, hoe meer punten je krijgt. Een fout antwoord betekent het einde van je spel, "
        + "maar met een ontsnapping kom je een vraag door.");

    /// <summary>Title of the older game's information screen.</summary>
    public static string LEGACY_INFORMATION_TITLE => Texts.Get(nameof(SoloTexts), "ZO WERKT TEGEN DE HONDERD");

    /// <summary>Text of the older game's information screen.</summary>
    public static string LEGACY_INFORMATION_TEXT => Texts.Get(nameof(SoloTexts),
        "Je speelt tien vragen tegen honderd tegenstanders: eerst vijf makkelijke, dan vijf moeilijke, steeds uit een andere categorie.\n\n"
        + "Je hebt 15 seconden per vraag. Een goed antwoord levert 50 punten op, plus 10 punten voor elke seconde die over is. "
        + "Een fout antwoord of geen antwoord op tijd betekent het einde van je spel.\n\n"
        + "Vanaf de tweede vraag kun je ontsnappen: je komt de vraag door, maar de eerste ontsnapping kost 25 procent van je score, "
        + "de tweede 50 en de derde 75 procent. Eén keer per spel mag je de Verdubbelaar (x2) inzetten: die verdubbelt de punten van die vraag.\n\n"
        + "Na de tien vragen zie je je plaats tussen alle spelers. Ben je als enige of als een van de besten overgebleven, dan win je.");
}
