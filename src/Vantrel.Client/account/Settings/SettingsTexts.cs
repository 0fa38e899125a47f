using Vantrel.Client.Core;

namespace Vantrel.Client.Account;

/// <summary>The player-facing texts of the settings, profile, notification and information screens; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class SettingsTexts
{
    /// <summary>Title of the settings.</summary>
    public static string SETTINGS_TITLE => Texts.Get(nameof(SettingsTexts), "INSTELLINGEN");

    /// <summary>Start of the signed-in line; the user name follows.</summary>
    public static string LOGGED_IN_AS => Texts.Get(nameof(SettingsTexts), "Ingelogd als: ");

    /// <summary>Button: the profile.</summary>
    public static string PROFILE => Texts.Get(nameof(SettingsTexts), "Profiel");

    /// <summary>Button: managing friends.</summary>
    public static string FRIENDS_MANAGEMENT => Texts.Get(nameof(SettingsTexts), "Vrienden beheren");

    /// <summary>Button: statistics.</summary>
    public static string STATISTICS => Texts.Get(nameof(SettingsTexts), "Statistieken");

    /// <summary>Button: leaderboards.</summary>
    public static string LEADERBOARDS => Texts.Get(nameof(SettingsTexts), "Ranglijsten");

    /// <summary>Button: notification preferences.</summary>
    public static string NOTIFICATIONS => Texts.Get(nameof(SettingsTexts), "Meldingen");

    /// <summary>Button: information.</summary>
    public static string INFORMATION => Texts.Get(nameof(SettingsTexts), "Informatie");

    /// <summary>Button: frequently asked questions.</summary>
    public static string QUESTIONS => Texts.Get(nameof(SettingsTexts), "Veelgestelde vragen");

    /// <summary>Toggle: sound effects.</summary>
    public static string SOUND_EFFECTS => Texts.Get(nameof(SettingsTexts), "Geluidseffecten");

    /// <summary>Button: sign out.</summary>
    public static string LOGOUT => Texts.Get(nameof(SettingsTexts), "UITLOGGEN");

    /// <summary>Start of the version line; the version follows.</summary>
    public static string VERSION => Texts.Get(nameof(SettingsTexts), "Versie ");

    /// <summary>Title of the profile.</summary>
    public static string PROFILE_TITLE => Texts.Get(nameof(SettingsTexts), "PROFIEL");

    /// <summary>Shown for an account without an e-mail address.</summary>
    public static string UNKNOWN_EMAIL => Texts.Get(nameof(SettingsTexts), "Onbekend");

    /// <summary>Label of the e-mail address on the profile.</summary>
    public static string EMAIL_LABEL => Texts.Get(nameof(SettingsTexts), "E-mailadres");

    /// <summary>Label of the password on the profile.</summary>
    public static string PASSWORD_LABEL => Texts.Get(nameof(SettingsTexts), "Wachtwoord");

    /// <summary>The hidden password on the profile.</summary>
    public static string PASSWORD_HIDDEN => Texts.Get(nameof(SettingsTexts), "••••••••");

    /// <summary>Button: edit the profile.</summary>
    public static string EDIT_PROFILE => Texts.Get(nameof(SettingsTexts), "PROFIEL BEWERKEN");

    /// <summary>Button: remove the account.</summary>
    public static string REMOVE_ACCOUNT => Texts.Get(nameof(SettingsTexts), "ACCOUNT VERWIJDEREN");

    /// <summary>Title of the removal question.</summary>
    public static string REMOVE_ACCOUNT_TITLE => Texts.Get(nameof(SettingsTexts), "Account verwijderen?");

    /// <summary>Text of the removal question.</summary>
    public static string REMOVE_ACCOUNT_TEXT => Texts.Get(nameof(SettingsTexts), "Weet je zeker dat je je account bij Vantrel wilt verwijderen? Dit kan niet ongedaan gemaakt worden.");

    /// <summary>Yes in a question.</summary>
    public static string YES => Texts.Get(nameof(SettingsTexts), "Ja");

    /// <summary>No in a question.</summary>
    public static string NO => Texts.Get(nameof(SettingsTexts), "Nee");

    /// <summary>Title of the profile editor.</summary>
    public static string EDIT_PROFILE_TITLE => Texts.Get(nameof(SettingsTexts), "PROFIEL BEWERKEN");

    /// <summary>Button: choose a stored picture.</summary>
    public static string SELECT_PICTURE => Texts.Get(nameof(SettingsTexts), "FOTO KIEZEN");

    /// <summary>Button: take a picture.</summary>
    public static string TAKE_PICTURE => Texts.Get(nameof(SettingsTexts), "FOTO MAKEN");

    /// <summary>Placeholder of the user-name field.</summary>
    public static string USERNAME_PLACEHOLDER => Texts.Get(nameof(SettingsTexts), "Gebruikersnaam");

    /// <summary>Placeholder of the e-mail field.</summary>
    public static string EMAIL_PLACEHOLDER => Texts.Get(nameof(SettingsTexts), "E-mailadres");

    /// <summary>Heading above the password fields.</summary>
    public static string NEW_PASSWORD_HEADING => Texts.Get(nameof(SettingsTexts), "Nieuw wachtwoord (niet verplicht)");

    /// <summary>Placeholder of the new-password field.</summary>
    public static string NEW_PASSWORD_PLACEHOLDER => Texts.Get(nameof(SettingsTexts), "Nieuw wachtwoord");

    /// <summary>Placeholder of the repeated-password field.</summary>
    public static string REPEAT_PASSWORD_PLACEHOLDER => Texts.Get(nameof(SettingsTexts), "Herhaal nieuw wachtwoord");

    /// <summary>Button: save the profile.</summary>
    public static string SAVE => Texts.Get(nameof(SettingsTexts), "OPSLAAN");

    /// <summary>Title of the leave question with unsaved changes.</summary>
    public static string SAVE_CHANGES_TITLE => Texts.Get(nameof(SettingsTexts), "Wijzigingen opslaan?");

    /// <summary>Text of the leave question with unsaved changes.</summary>
    public static string SAVE_CHANGES_TEXT => Texts.Get(nameof(SettingsTexts), "Je hebt onopgeslagen wijzigingen. Wil je deze opslaan?");

    /// <summary>Title when saving without changes.</summary>
    public static string NO_CHANGES_TITLE => Texts.Get(nameof(SettingsTexts), "Geen wijzigingen");

    /// <summary>Text when saving without changes.</summary>
    public static string NO_CHANGES_TEXT => Texts.Get(nameof(SettingsTexts), "Er zijn geen wijzigingen om op te slaan.");

    /// <summary>Title of the notification preferences.</summary>
    public static string NOTIFICATIONS_TITLE => Texts.Get(nameof(SettingsTexts), "MELDINGEN");

    /// <summary>Introduction of the notification preferences.</summary>
    public static string NOTIFICATIONS_TEXT => Texts.Get(nameof(SettingsTexts), "Kies welke meldingen je van Vantrel wilt krijgen.");

    /// <summary>Toggle: news from the editors.</summary>
    public static string REDACTION_NOTIFICATIONS => Texts.Get(nameof(SettingsTexts), "Nieuws van de redactie");

    /// <summary>Toggle: game notifications.</summary>
    public static string GAME_NOTIFICATIONS => Texts.Get(nameof(SettingsTexts), "Meldingen over je spellen");

    /// <summary>Toggle: sound with notifications.</summary>
    public static string NOTIFICATIONS_SOUND => Texts.Get(nameof(SettingsTexts), "Geluid bij meldingen");

    /// <summary>Toggle: vibration with notifications.</summary>
    public static string NOTIFICATIONS_VIBRATION => Texts.Get(nameof(SettingsTexts), "Trillen bij meldingen");

    /// <summary>Title of the information screen.</summary>
    public static string INFORMATION_TITLE => Texts.Get(nameof(SettingsTexts), "INFORMATIE");

    /// <summary>Heading: about the game.</summary>
    public static string ABOUT_HEADING => Texts.Get(nameof(SettingsTexts), "Over Vantrel");

    /// <summary>About the game.</summary>
    public static string ABOUT_TEXT => Texts.Get(nameof(SettingsTexts), "Vantrel is de quiz bij het televisieprogramma. Speel duels van drie rondes tegen je vrienden of tegen een willekeurige tegenstander, of speel solo tegen honderden anderen.");

    /// <summary>Heading: duels.</summary>
    public static string DUEL_HEADING => Texts.Get(nameof(SettingsTexts), "Duels");

    /// <summary>About duels.</summary>
    public static string DUEL_TEXT => Texts.Get(nameof(SettingsTexts), "Een duel heeft drie rondes van vijf vragen. Om de beurt kies je een categorie. In de finale mag je één keer de punten van een vraag verdubbelen, maar let op: ook minpunten tellen dan dubbel.");

    /// <summary>Heading: solo games.</summary>
    public static string SOLO_HEADING => Texts.Get(nameof(SettingsTexts), "Solo");

    /// <summary>About solo games.</summary>
    public static string SOLO_TEXT => Texts.Get(nameof(SettingsTexts), "In een solospel kies je voor elke vraag de moeilijkheid. Zolang je goed antwoordt, blijf je in het spel. Je hebt drie ontsnappingen en één vermenigvuldiger.");

    /// <summary>Heading: privacy.</summary>
    public static string PRIVACY_HEADING => Texts.Get(nameof(SettingsTexts), "Jouw gegevens");

    /// <summary>About privacy.</summary>
    public static string PRIVACY_TEXT => Texts.Get(nameof(SettingsTexts), "We bewaren alleen wat nodig is om te spelen: je gebruikersnaam, je e-mailadres, je foto en je spellen. Je kunt je account altijd verwijderen via je profiel.");

    /// <summary>Button: the terms.</summary>
    public static string TERMS => Texts.Get(nameof(SettingsTexts), "Algemene voorwaarden");

    /// <summary>Button: the privacy policy.</summary>
    public static string PRIVACY_POLICY => Texts.Get(nameof(SettingsTexts), "Privacybeleid");
}
