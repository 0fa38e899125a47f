using Vantrel.Client.Core;

namespace Vantrel.Client.Account;

/// <summary>The player-facing texts of the lead form and the TV-quiz sign-up; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class LeadsTexts
{
    /// <summary>Title of the lead form.</summary>
    public static string LEADS_TITLE => Texts.Get(nameof(LeadsTexts), "WIN MET KALVORA");

    /// <summary>Introduction of the lead form.</summary>
    public static string LEADS_TEXT => Texts.Get(nameof(LeadsTexts), "Laat je gegevens achter en maak kans op mooie prijzen van de Kalvora Loterij.");

    /// <summary>Placeholder of the first-name field.</summary>
    public static string FIRST_NAME => Texts.Get(nameof(LeadsTexts), "Voornaam");

    /// <summary>Placeholder of the surname-prefix field.</summary>
    public static string SURNAME_PREFIX => Texts.Get(nameof(LeadsTexts), "Tussenvoegsel");

    /// <summary>Placeholder of the last-name field.</summary>
    public static string LAST_NAME => Texts.Get(nameof(LeadsTexts), "Achternaam");

    /// <summary>Label of the date of birth.</summary>
    public static string DATE_OF_BIRTH => Texts.Get(nameof(LeadsTexts), "Geboortedatum");

    /// <summary>Placeholder of the day field.</summary>
    public static string DAY => Texts.Get(nameof(LeadsTexts), "DD");

    /// <summary>Placeholder of the month field.</summary>
    public static string MONTH => Texts.Get(nameof(LeadsTexts), "MM");

    /// <summary>Placeholder of the year field.</summary>
    public static string YEAR => Texts.Get(nameof(LeadsTexts), "JJJJ");

    /// <summary>Placeholder of the e-mail field.</summary>
    public static string EMAIL => Texts.Get(nameof(LeadsTexts), "E-mailadres");

    /// <summary>Placeholder of the phone field.</summary>
    public static string PHONE => Texts.Get(nameof(LeadsTexts), "Telefoonnummer (niet verplicht)");

    /// <summary>Label of the opt-in toggle.</summary>
    public static string OPT_IN => Texts.Get(nameof(LeadsTexts), "Ja, ik ontvang graag aanbiedingen van Kalvora");

    /// <summary>Button: read the campaign terms.</summary>
    public static string OPEN_TERMS => Texts.Get(nameof(LeadsTexts), "Actievoorwaarden lezen");

    /// <summary>Title of the terms panel.</summary>
    public static string TERMS_TITLE => Texts.Get(nameof(LeadsTexts), "ACTIEVOORWAARDEN");

    /// <summary>The campaign terms in short.</summary>
    public static string TERMS_TEXT => Texts.Get(nameof(LeadsTexts), "Deze actie wordt georganiseerd door de Kalvora Loterij. Je kunt meedoen vanaf 18 jaar. Met je gegevens neemt Kalvora contact met je op over de actie en, als je dat wilt, over aanbiedingen. Je kunt je op elk moment afmelden. De volledige voorwaarden en het privacybeleid van de actie lees je via de knoppen hieronder.");

    /// <summary>Button: the full campaign terms.</summary>
    public static string TERMS => Texts.Get(nameof(LeadsTexts), "Volledige voorwaarden");

    /// <summary>Button: the campaign privacy policy.</summary>
    public static string PRIVACY_POLICY => Texts.Get(nameof(LeadsTexts), "Privacybeleid");

    /// <summary>Button: close the terms panel.</summary>
    public static string CLOSE_TERMS => Texts.Get(nameof(LeadsTexts), "SLUITEN");

    /// <summary>Line shown only on iPhones.</summary>
    public static string APPLE_NOTICE => Texts.Get(nameof(LeadsTexts), "Apple is geen sponsor van en niet betrokken bij deze actie.");

    /// <summary>Button: decline.</summary>
    public static string DECLINE => Texts.Get(nameof(LeadsTexts), "NEE, BEDANKT");

    /// <summary>Button: send the lead.</summary>
    public static string SUBMIT => Texts.Get(nameof(LeadsTexts), "VERSTUREN");

    /// <summary>Title of the TV-quiz sign-up.</summary>
    public static string TV_QUIZ_TITLE => Texts.Get(nameof(LeadsTexts), "MEEDOEN AAN DE TV-QUIZ");

    /// <summary>Introduction of the TV-quiz sign-up.</summary>
    public static string TV_QUIZ_TEXT => Texts.Get(nameof(LeadsTexts), "Wil je zelf in de studio staan? Meld je aan als kandidaat voor de televisiequiz.");

    /// <summary>Placeholder of the name field.</summary>
    public static string NAME => Texts.Get(nameof(LeadsTexts), "Naam");

    /// <summary>Placeholder of the age field.</summary>
    public static string AGE => Texts.Get(nameof(LeadsTexts), "Leeftijd");

    /// <summary>Label of the gender choice.</summary>
    public static string GENDER => Texts.Get(nameof(LeadsTexts), "Ik ben een");

    /// <summary>Toggle: male.</summary>
    public static string MALE => Texts.Get(nameof(LeadsTexts), "Man");

    /// <summary>Toggle: female.</summary>
    public static string FEMALE => Texts.Get(nameof(LeadsTexts), "Vrouw");

    /// <summary>Button: sign up.</summary>
    public static string CONFIRM => Texts.Get(nameof(LeadsTexts), "AANMELDEN");

    /// <summary>Title when the TV-quiz sign-up cannot be sent.</summary>
    public static string TV_QUIZ_UNAVAILABLE_TITLE => Texts.Get(nameof(LeadsTexts), "Nog niet beschikbaar");

    /// <summary>Text when the TV-quiz sign-up cannot be sent.</summary>
    public static string TV_QUIZ_UNAVAILABLE_TEXT => Texts.Get(nameof(LeadsTexts), "Aanmelden voor de tv-quiz kan nog niet in deze versie van Vantrel. Probeer het later nog eens.");
}
