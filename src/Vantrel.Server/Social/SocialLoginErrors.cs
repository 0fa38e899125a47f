using Vantrel.Protocol;

namespace Vantrel.Server.Social;

/// <summary>The Dutch error replies of the social sign-ins.</summary>
public static class SocialLoginErrors
{
    /// <summary>The social network does not know the access token, or it has expired.</summary>
    public static Error InvalidAccessToken() =>
        new("Inloggen met Facebook mislukt", "Facebook heeft de aanmelding niet bevestigd. Probeer opnieuw in te loggen met Facebook.", ErrorCode.BackToLogin);

    /// <summary>This server offers no social network to verify access tokens with.</summary>
    public static Error FacebookUnavailable() =>
        new("Inloggen met Facebook niet mogelijk", "Inloggen met Facebook is op deze server niet beschikbaar. Log in met je e-mailadres.", ErrorCode.Stay);

    /// <summary>No verifier for Apple identities is configured on this server.</summary>
    public static Error AppleUnavailable() =>
        new("Inloggen met Apple niet mogelijk", "Inloggen met Apple is op deze server niet beschikbaar. Log in met je e-mailadres of met Facebook.", ErrorCode.Stay);
}
