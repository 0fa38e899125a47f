using Vantrel.Client.Core;

namespace Vantrel.Client.Account;

/// <summary>The titles and texts of form-check failures, Dutch unless a language replaces them; the placeholders take the limits of <see cref="Utils"/>.</summary>
public static class ErrorMessages
{
    /// <summary>Title when a required field is empty.</summary>
    public static string _EMPTY_FIELD_TITLE => Texts.Get(nameof(ErrorMessages), "Ontbrekende informatie");

    /// <summary>Text when a required field is empty.</summary>
    public static string _EMPTY_FIELD_TEXT => Texts.Get(nameof(ErrorMessages), "Zorg dat alle velden ingevuld zijn.");

    /// <summary>Title when the two passwords differ.</summary>
    public static string _PASSWORD_DONT_MATCH_TITLE => Texts.Get(nameof(ErrorMessages), "Wachtwoorden ongelijk");

    /// <summary>Text when the two passwords differ.</summary>
    public static string _PASSWORD_DONT_MATCH_TEXT => Texts.Get(nameof(ErrorMessages), "De ingevoerde wachtwoorden zijn ongelijk, zorg dat deze hetzelfde zijn.");

    /// <summary>Title of an invalid e-mail address.</summary>
    public static string _INVALID_EMAIL_TITLE => Texts.Get(nameof(ErrorMessages), "E-mail ongeldig");

    /// <summary>Text of an invalid e-mail address.</summary>
    public static string _INVALID_EMAIL_TEXT => Texts.Get(nameof(ErrorMessages), "Het opgegeven e-mailadres is ongeldig, geef een geldig e-mailadres op.");

    /// <summary>Title of an invalid user name.</summary>
    public static string _INVALID_USERNAME_TITLE => Texts.Get(nameof(ErrorMessages), "Gebruikersnaam ongeldig");

    /// <summary>Text of a user name that contains a brand name.</summary>
    public static string _MOBRIX_USERNAME_TEXT => Texts.Get(nameof(ErrorMessages), "De opgegeven gebruikersnaam is ongeldig, een naam mag de naam van het spel niet bevatten.");

    /// <summary>Text of a user name of the wrong length; {0} is the minimum, {1} the maximum.</summary>
    public static string _INVALID_USERNAME_LENGTH_TEXT => Texts.Get(nameof(ErrorMessages), "De opgegeven gebruikersnaam is ongeldig, voer een naam van minimaal {0} en maximaal {1} tekens in.");

    /// <summary>Title of a password that is too short.</summary>
    public static string _INVALID_PASSWORD_TITLE => Texts.Get(nameof(ErrorMessages), "Wachtwoord te kort");

    /// <summary>Text of a password that is too short; {0} is the minimum.</summary>
    public static string _INVALID_PASSWORD_TEXT => Texts.Get(nameof(ErrorMessages), "Het opgegeven wachtwoord is te kort, voer een wachtwoord van minimaal {0} tekens in.");

    /// <summary>Title of an invalid first name.</summary>
    public static string _INVALID_FIRST_NAME_TITLE => Texts.Get(nameof(ErrorMessages), "Voornaam ongeldig");

    /// <summary>Text of an invalid first name.</summary>
    public static string _INVALID_FIRST_NAME_TEXT => Texts.Get(nameof(ErrorMessages), "De opgegeven voornaam is ongeldig.");

    /// <summary>Title of an invalid surname prefix.</summary>
    public static string _INVALID_SURNAME_PREFIX_TITLE => Texts.Get(nameof(ErrorMessages), "Tussenvoegsel ongeldig");

    /// <summary>Text of an invalid surname prefix.</summary>
    public static string _INVALID_SURNAME_PREFIX_TEXT => Texts.Get(nameof(ErrorMessages), "Het opgegeven tussenvoegsel is ongeldig.");

    /// <summary>Title of an invalid last name.</summary>
    public static string _INVALID_LAST_NAME_TITLE => Texts.Get(nameof(ErrorMessages), "Achternaam ongeldig");

    /// <summary>Text of an invalid last name.</summary>
    public static string _INVALID_LAST_NAME_TEXT => Texts.Get(nameof(ErrorMessages), "De opgegeven achternaam is ongeldig.");

    /// <summary>Title of an invalid or too recent birth date.</summary>
    public static string _INVALID_BIRTH_DATE_TITLE => Texts.Get(nameof(ErrorMessages), "Geboortedatum ongeldig");

    /// <summary>Text of an invalid birth date.</summary>
    public static string _INVALID_BIRTH_DATE_TEXT => Texts.Get(nameof(ErrorMessages), "De opgegeven geboortedatum is ongeldig.");

    /// <summary>Text of a birth date less than 18 years ago.</summary>
    public static string _TOO_YOUNG_TEXT => Texts.Get(nameof(ErrorMessages), "Je moet 18 jaar of ouder zijn om mee te doen.");

    /// <summary>Title of an invalid phone number.</summary>
    public static string _INVALID_PHONE_NUMBER_TITLE => Texts.Get(nameof(ErrorMessages), "Telefoonnummer ongeldig");

    /// <summary>Text of an invalid phone number.</summary>
    public static string _INVALID_PHONE_NUMBER_TEXT => Texts.Get(nameof(ErrorMessages), "Het opgegeven telefoonnummer is ongeldig.");

    /// <summary>The user-name length text filled with 2 and 20.</summary>
    public static string InvalidUsernameLengthText() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, _INVALID_USERNAME_LENGTH_TEXT, Utils.MIN_USERNAME_LENGTH, Utils.MAX_USERNAME_LENGTH);

    /// <summary>The password text filled with 6.</summary>
    public static string InvalidPasswordText() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, _INVALID_PASSWORD_TEXT, Utils.MIN_PASSWORD_LENGTH);
}
