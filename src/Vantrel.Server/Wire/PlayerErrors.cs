using Vantrel.Protocol;

namespace Vantrel.Server.Wire;

/// <summary>The Dutch error replies shared by every feature.</summary>
public static class PlayerErrors
{
    /// <summary>Title of every reply to a request the server could not read.</summary>
    public const string BadRequestTitle = "Ongeldig verzoek";

    /// <summary>The body is not JSON of the expected record, or a member has the wrong type.</summary>
    public static Error UnreadableRequest() =>
        new(BadRequestTitle, "Het verzoek kon niet gelezen worden. Probeer het opnieuw.", ErrorCode.Stay);

    /// <summary>The request lacks the player it is made for.</summary>
    public static Error MissingUser() =>
        new(BadRequestTitle, "Het verzoek bevat geen speler. Log opnieuw in als dit blijft gebeuren.", ErrorCode.Stay);

    /// <summary>The body is larger than the server accepts.</summary>
    public static Error TooLarge() =>
        new("Verzoek te groot", "Het verzoek is te groot om te verwerken.", ErrorCode.Stay);

    /// <summary>The client is older than the lowest version the server accepts.</summary>
    public static Error UpdateRequired() =>
        new("Nieuwe versie", "Er is een nieuwe versie van Vantrel. Werk het spel bij om verder te spelen.", ErrorCode.UpdateRequired);

    /// <summary>The sign-in token is unknown, revoked, or belongs to a removed account.</summary>
    public static Error SignedOut() =>
        new("Opnieuw inloggen", "Je bent niet meer ingelogd. Log opnieuw in om verder te spelen.", ErrorCode.BackToLogin);

    /// <summary>The server was too busy to take the request in time; the same request may succeed a moment later.</summary>
    public static Error Busy() =>
        new("Even te druk", "Het is op dit moment erg druk op de server. Probeer het over een paar seconden opnieuw.", ErrorCode.Stay);

    /// <summary>Anything that went wrong on the server itself.</summary>
    public static Error Unexpected() =>
        new("Onverwachte fout", "Er is iets fout gegaan. Probeer het later opnieuw.", ErrorCode.Stay);
}
