namespace Vantrel.Server.Accounts;

/// <summary>The Dutch titles and texts of form checks, the same the client's forms show.</summary>
public static class FormMessages
{
    /// <summary>Title when a field is empty.</summary>
    public const string EmptyFieldTitle = "Ontbrekende informatie";

    /// <summary>Text when a field is empty.</summary>
    public const string EmptyFieldText = "Zorg dat alle velden ingevuld zijn.";

    /// <summary>Title of an invalid e-mail address.</summary>
    public const string InvalidEmailTitle = "E-mail ongeldig";

    /// <summary>Text of an invalid e-mail address.</summary>
    public const string InvalidEmailText = "Het opgegeven e-mailadres is ongeldig, geef een geldig e-mailadres op.";

    /// <summary>Title of an invalid user name.</summary>
    public const string InvalidUsernameTitle = "Gebruikersnaam ongeldig";

    /// <summary>Text of a user name containing a brand name.</summary>
    public const string BrandUsernameText = "De opgegeven gebruikersnaam is ongeldig, een naam mag de naam van het spel niet bevatten.";

    /// <summary>Text of a user name of the wrong length ({0} shortest, {1} longest).</summary>
    public const string UsernameLengthText = "De opgegeven gebruikersnaam is ongeldig, voer een naam van minimaal {0} en maximaal {1} tekens in.";

    /// <summary>Title of a password that is too short.</summary>
    public const string PasswordTooShortTitle = "Wachtwoord te kort";

    /// <summary>Text of a password that is too short ({0} shortest).</summary>
    public const string PasswordTooShortText = "Het opgegeven wachtwoord is te kort, voer een wachtwoord van minimaal {0} tekens in.";

    /// <summary>Title of an invalid first name.</summary>
    public const string InvalidFirstNameTitle = "Voornaam ongeldig";

    /// <summary>Text of an invalid first name.</summary>
    public const string InvalidFirstNameText = "De opgegeven voornaam is ongeldig.";

    /// <summary>Title of an invalid surname prefix.</summary>
    public const string InvalidSurnamePrefixTitle = "Tussenvoegsel ongeldig";

    /// <summary>Text of an invalid surname prefix.</summary>
    public const string InvalidSurnamePrefixText = "Het opgegeven tussenvoegsel is ongeldig.";

    /// <summary>Title of an invalid last name.</summary>
    public const string InvalidLastNameTitle = "Achternaam ongeldig";

    /// <summary>Text of an invalid last name.</summary>
    public const string InvalidLastNameText = "De opgegeven achternaam is ongeldig.";

    /// <summary>Title of an invalid date of birth.</summary>
    public const string InvalidBirthDateTitle = "Geboortedatum ongeldig";

    /// <summary>Text of an invalid date of birth.</summary>
    public const string InvalidBirthDateText = "De opgegeven geboortedatum is ongeldig.";

    /// <summary>Text when the player is younger than 18.</summary>
    public const string TooYoungText = "Je moet 18 jaar of ouder zijn om mee te doen.";

    /// <summary>Title of an invalid phone number.</summary>
    public const string InvalidPhoneNumberTitle = "Telefoonnummer ongeldig";

    /// <summary>Text of an invalid phone number.</summary>
    public const string InvalidPhoneNumberText = "Het opgegeven telefoonnummer is ongeldig.";
}
