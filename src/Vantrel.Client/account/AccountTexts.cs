using Vantrel.Client.Core;

namespace Vantrel.Client.Account;

/// <summary>The player-facing texts of the account screens; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class AccountTexts
{
    /// <summary>Title of the sign-in options.</summary>
    public static string WELCOME_TITLE => Texts.Get(nameof(AccountTexts), "WELKOM BIJ VANTREL");

    /// <summary>Introduction on the sign-in options.</summary>
    public static string WELCOME_TEXT => Texts.Get(nameof(AccountTexts), "Speel de quiz van de televisie: in een duel tegen je vrienden of solo tegen honderden anderen. Hoe wil je inloggen?");

    /// <summary>Button: sign in with Facebook.</summary>
    public static string LOGIN_FACEBOOK => Texts.Get(nameof(AccountTexts), "INLOGGEN MET FACEBOOK");

    /// <summary>Button: sign in with Apple.</summary>
    public static string LOGIN_APPLE => Texts.Get(nameof(AccountTexts), "INLOGGEN MET APPLE");

    /// <summary>Button and title: sign in with an e-mail address.</summary>
    public static string LOGIN_MAIL => Texts.Get(nameof(AccountTexts), "INLOGGEN MET E-MAIL");

    /// <summary>Line above the registration button.</summary>
    public static string NEW_PLAYER => Texts.Get(nameof(AccountTexts), "Nog geen account?");

    /// <summary>Button and title: create an account.</summary>
    public static string REGISTER => Texts.Get(nameof(AccountTexts), "REGISTREREN");

    /// <summary>Placeholder of an e-mail field.</summary>
    public static string EMAIL_PLACEHOLDER => Texts.Get(nameof(AccountTexts), "E-mailadres");

    /// <summary>Placeholder of the password field.</summary>
    public static string PASSWORD_PLACEHOLDER => Texts.Get(nameof(AccountTexts), "Wachtwoord");

    /// <summary>Button: sign in.</summary>
    public static string LOGIN => Texts.Get(nameof(AccountTexts), "INLOGGEN");

    /// <summary>Link to the forgotten-password form.</summary>
    public static string FORGOT_PASSWORD_LINK => Texts.Get(nameof(AccountTexts), "Wachtwoord vergeten?");

    /// <summary>Title of the forgotten-password form.</summary>
    public static string FORGOT_PASSWORD_TITLE => Texts.Get(nameof(AccountTexts), "WACHTWOORD VERGETEN");

    /// <summary>Explanation of the forgotten-password form.</summary>
    public static string FORGOT_PASSWORD_TEXT => Texts.Get(nameof(AccountTexts), "Vul het e-mailadres van je account in. We sturen je dan een nieuw wachtwoord per e-mail.");

    /// <summary>Button: send the reset mail.</summary>
    public static string SEND => Texts.Get(nameof(AccountTexts), "VERSTUREN");

    /// <summary>Placeholder of the user-name field.</summary>
    public static string USERNAME_PLACEHOLDER => Texts.Get(nameof(AccountTexts), "Gebruikersnaam");

    /// <summary>Placeholder of the new password field.</summary>
    public static string NEW_PASSWORD_PLACEHOLDER => Texts.Get(nameof(AccountTexts), "Wachtwoord (minimaal 6 tekens)");

    /// <summary>Placeholder of the repeated password field.</summary>
    public static string REPEAT_PASSWORD_PLACEHOLDER => Texts.Get(nameof(AccountTexts), "Herhaal je wachtwoord");

    /// <summary>Line about the privacy policy on the registration form.</summary>
    public static string REGISTER_PRIVACY_TEXT => Texts.Get(nameof(AccountTexts), "Met je registratie ga je akkoord met ons privacybeleid.");

    /// <summary>Link to the privacy policy.</summary>
    public static string READ_PRIVACY_POLICY => Texts.Get(nameof(AccountTexts), "Lees het privacybeleid");

    /// <summary>Button: create the account.</summary>
    public static string CREATE_ACCOUNT => Texts.Get(nameof(AccountTexts), "ACCOUNT AANMAKEN");

    /// <summary>Title of the terms screen.</summary>
    public static string TERMS_TITLE => Texts.Get(nameof(AccountTexts), "VOORWAARDEN EN PRIVACY");

    /// <summary>Text of the terms screen.</summary>
    public static string TERMS_TEXT => Texts.Get(nameof(AccountTexts), "Om Vantrel te spelen moet je akkoord gaan met onze gebruiksvoorwaarden en ons privacybeleid. Daarin lees je welke gegevens we bewaren en waarvoor we ze gebruiken.");

    /// <summary>Link to the terms of use.</summary>
    public static string TERMS_LINK => Texts.Get(nameof(AccountTexts), "Voorwaarden");

    /// <summary>Link to the privacy policy.</summary>
    public static string PRIVACY_LINK => Texts.Get(nameof(AccountTexts), "Privacybeleid");

    /// <summary>Button: accept the terms.</summary>
    public static string ACCEPT => Texts.Get(nameof(AccountTexts), "AKKOORD");

    /// <summary>Button: decline the terms.</summary>
    public static string DECLINE => Texts.Get(nameof(AccountTexts), "NIET AKKOORD");

    /// <summary>Title after the account was removed.</summary>
    public static string ACCOUNT_REMOVED_TITLE => Texts.Get(nameof(AccountTexts), "ACCOUNT VERWIJDERD");

    /// <summary>Text after the account was removed.</summary>
    public static string ACCOUNT_REMOVED_TEXT => Texts.Get(nameof(AccountTexts), "Je account en je gegevens zijn verwijderd. Jammer dat je weggaat! Wil je toch weer meespelen? Je kunt altijd een nieuw account aanmaken.");

    /// <summary>Button: back to the sign-in options.</summary>
    public static string TO_LOGIN => Texts.Get(nameof(AccountTexts), "NAAR INLOGGEN");

    /// <summary>Title of the tutorial.</summary>
    public static string TUTORIAL_TITLE => Texts.Get(nameof(AccountTexts), "ZO SPEEL JE VANTREL");

    /// <summary>Tutorial heading: the duel.</summary>
    public static string TUTORIAL_DUEL => Texts.Get(nameof(AccountTexts), "HET DUEL");

    /// <summary>Tutorial: what a duel is.</summary>
    public static string TUTORIAL_DUEL_1 => Texts.Get(nameof(AccountTexts), "Daag een vriend uit of laat ons een tegenstander voor je zoeken. Een duel bestaat uit drie rondes van vijf vragen, en jullie krijgen allebei dezelfde vragen.");

    /// <summary>Tutorial: categories and scoring by speed.</summary>
    public static string TUTORIAL_DUEL_2 => Texts.Get(nameof(AccountTexts), "Voor de eerste ronde kiest degene die het duel begon een categorie uit drie, voor de tweede ronde de tegenstander. Per vraag heb je 15 seconden: hoe sneller je het goede antwoord geeft, hoe meer punten je verdient.");

    /// <summary>Tutorial: turns and their time limit.</summary>
    public static string TUTORIAL_DUEL_3 => Texts.Get(nameof(AccountTexts), "Je hoeft niet tegelijk te spelen. Je speelt je ronde wanneer het jou uitkomt, maar je hebt voor elke beurt 48 uur. Laat je die verlopen, dan geef je het duel op.");

    /// <summary>Tutorial heading: the final.</summary>
    public static string TUTORIAL_FINAL => Texts.Get(nameof(AccountTexts), "DE FINALE");

    /// <summary>Tutorial: the final's questions and negative points.</summary>
    public static string TUTORIAL_FINAL_1 => Texts.Get(nameof(AccountTexts), "De derde ronde is de finale, met vragen uit vijf verschillende categorieën. Let op: een fout antwoord kost daar 200 punten.");

    /// <summary>Tutorial: the multiplier and the winner.</summary>
    public static string TUTORIAL_FINAL_2 => Texts.Get(nameof(AccountTexts), "Eén keer per duel mag je in de finale de verdubbelaar (x2) inzetten. Die verdubbelt de score van die vraag, ook als die negatief is. Wie na de finale de meeste punten heeft, wint.");

    /// <summary>Tutorial heading: the solo game.</summary>
    public static string TUTORIAL_SOLO => Texts.Get(nameof(AccountTexts), "DE SOLOQUIZ");

    /// <summary>Tutorial: what the solo game is.</summary>
    public static string TUTORIAL_SOLO_1 => Texts.Get(nameof(AccountTexts), "In de soloquiz speel je in je eentje tegen een hele zaal tegenstanders. Voor elke vraag zie je de categorie en kies je zelf: makkelijk of moeilijk.");

    /// <summary>Tutorial: eliminations.</summary>
    public static string TUTORIAL_SOLO_2 => Texts.Get(nameof(AccountTexts), "Geef je binnen 15 seconden het goede antwoord, dan blijf je in het spel en vallen de tegenstanders af die de vraag fout hadden. Eén fout antwoord en je ligt eruit.");

    /// <summary>Tutorial: escapes and the multiplier.</summary>
    public static string TUTORIAL_SOLO_3 => Texts.Get(nameof(AccountTexts), "Drie keer per spel mag je ontsnappen: je slaat de vraag over en blijft gewoon in het spel. Zet je de verdubbelaar in bij een goed antwoord, dan schakel je twee keer zoveel tegenstanders uit. Ben je als laatste over, dan heb je gewonnen!");

    /// <summary>Tutorial heading: experience and badges.</summary>
    public static string TUTORIAL_EXPERIENCE => Texts.Get(nameof(AccountTexts), "ERVARING EN BADGES");

    /// <summary>Tutorial: levels and badges.</summary>
    public static string TUTORIAL_EXPERIENCE_1 => Texts.Get(nameof(AccountTexts), "Na elk spel krijg je ervaringspunten en zo stijg je steeds een level hoger. Voor je overwinningen in de soloquiz verdien je badges: na 1, 5, 20, 50, 100 en 200 keer eerste.");

    /// <summary>Button: start playing after the tutorial.</summary>
    public static string PLAY => Texts.Get(nameof(AccountTexts), "SPELEN");

    /// <summary>Text of the invitation.</summary>
    public static string INVITE_MESSAGE => Texts.Get(nameof(AccountTexts), "Speel nu ook Vantrel!");

    /// <summary>Title of the invitation dialog.</summary>
    public static string INVITE_TITLE => Texts.Get(nameof(AccountTexts), "Vrienden uitnodigen");

    /// <summary>Popup title when the invitation failed.</summary>
    public static string INVITE_FAILED_TITLE => Texts.Get(nameof(AccountTexts), "Uitnodigen mislukt");

    /// <summary>Popup text when the invitation failed.</summary>
    public static string INVITE_FAILED_MESSAGE => Texts.Get(nameof(AccountTexts), "Er is iets fout gegaan bij het versturen van de uitnodigingen. Probeer het later opnieuw.");

    /// <summary>Popup title when the invitation was sent.</summary>
    public static string INVITE_SENT_TITLE => Texts.Get(nameof(AccountTexts), "Uitnodiging verstuurd");

    /// <summary>Popup text when the invitation was sent.</summary>
    public static string INVITE_SENT_MESSAGE => Texts.Get(nameof(AccountTexts), "De uitnodiging is succesvol verstuurd naar de geselecteerde vriend(en).");

    /// <summary>Title of the popup after a password reset was sent.</summary>
    public static string PASSWORD_SENT_TITLE => Texts.Get(nameof(AccountTexts), "Wachtwoord verstuurd");

    /// <summary>Text of the popup after a password reset was sent.</summary>
    public static string PASSWORD_SENT_MESSAGE => Texts.Get(nameof(AccountTexts), "Er is een nieuw wachtwoord verstuurd naar je e-mailadres.");

    /// <summary>Title of the message shown when the player declines.</summary>
    public static string DECLINE_TITLE => Texts.Get(nameof(AccountTexts), "Akkoord vereist");

    /// <summary>Text of the message shown when the player declines.</summary>
    public static string DECLINE_MESSAGE => Texts.Get(nameof(AccountTexts), "Als je deze app wilt (blijven) gebruiken, dien je akkoord te gaan met het (gewijzigde) privacybeleid.");

    /// <summary>Title of the social network's sign-in sheet.</summary>
    public static string SOCIAL_SHEET_TITLE => Texts.Get(nameof(AccountTexts), "Inloggen met Facebook");

    /// <summary>Text of the social network's sign-in sheet.</summary>
    public static string SOCIAL_SHEET_MESSAGE => Texts.Get(nameof(AccountTexts), "Kies het profiel waarmee je Vantrel wilt spelen.");

    /// <summary>The sign-in sheet's line when the network has no profiles.</summary>
    public static string SOCIAL_SHEET_NO_PROFILES => Texts.Get(nameof(AccountTexts), "Er zijn nog geen profielen op dit netwerk.");

    /// <summary>The sign-in sheet's line when every friend already plays.</summary>
    public static string SOCIAL_SHEET_ALL_FRIENDS_PLAY => Texts.Get(nameof(AccountTexts), "Al je vrienden spelen al mee.");

    /// <summary>After a badge's number of wins, as in "5 keer eerste".</summary>
    public static string BADGE_THRESHOLD_SUFFIX => Texts.Get(nameof(AccountTexts), " keer eerste");

    /// <summary>The wins still needed for a badge; {0} is the number.</summary>
    public static string BADGE_WINS_TO_GO => Texts.Get(nameof(AccountTexts), "(nog {0})");

    /// <summary>Title of the card with the experience a game earned.</summary>
    public static string EXPERIENCE_EARNED_TITLE => Texts.Get(nameof(AccountTexts), "ERVARING VERDIEND");

    /// <summary>The banner of a level reached.</summary>
    public static string NEW_LEVEL => Texts.Get(nameof(AccountTexts), "NIEUW LEVEL!");

    /// <summary>The social sign-in sheet's cancel button.</summary>
    public static string SOCIAL_SHEET_CANCEL => Texts.Get(nameof(AccountTexts), "ANNULEREN");

    /// <summary>The social sheet's button that sends the invitations.</summary>
    public static string SOCIAL_SHEET_INVITE => Texts.Get(nameof(AccountTexts), "UITNODIGEN");
}
