using Vantrel.Protocol;

namespace Vantrel.Server.Accounts;

/// <summary>The Dutch error replies of the account calls.</summary>
public static class AccountErrors
{
    /// <summary>No account has this e-mail address and password.</summary>
    public static Error WrongCredentials() =>
        new("Inloggen mislukt", "Het e-mailadres of het wachtwoord is onjuist.", ErrorCode.Stay);

    /// <summary>Another account has this user name (in any letter case).</summary>
    public static Error UsernameTaken() =>
        new("Gebruikersnaam bezet", "Deze gebruikersnaam is al in gebruik. Kies een andere naam.", ErrorCode.Stay);

    /// <summary>Another account has this e-mail address.</summary>
    public static Error EmailTaken() =>
        new("E-mailadres bezet", "Er bestaat al een account met dit e-mailadres.", ErrorCode.Stay);

    /// <summary>Too many failed sign-ins for this account or from this address.</summary>
    public static Error TooManyAttempts(int minutes) =>
        new("Te veel pogingen",
            $"Er is te vaak geprobeerd in te loggen. Probeer het over {minutes} {(minutes == 1 ? "minuut" : "minuten")} opnieuw.", ErrorCode.Stay);

    /// <summary>The name has invisible or control characters, nothing visible, or letters of another script that pass for Latin ones.</summary>
    public static Error NameCharacters() =>
        new("Gebruikersnaam ongeldig", "De opgegeven gebruikersnaam bevat tekens die niet zijn toegestaan. Gebruik gewone letters, cijfers en spaties.", ErrorCode.Stay);

    /// <summary>The name is one the game uses itself, or looks like it.</summary>
    public static Error ReservedName() =>
        new("Gebruikersnaam bezet", "Deze naam gebruikt het spel zelf. Kies een andere naam.", ErrorCode.Stay);
}
