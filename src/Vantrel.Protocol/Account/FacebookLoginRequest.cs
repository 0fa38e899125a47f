namespace Vantrel.Protocol;

/// <summary>Signs a player in with a social-network access token.</summary>
public class FacebookLoginRequest : Request
{
    /// <summary>The social network's access token.</summary>
    public string? AccessToken { get; set; }

    /// <summary>A display name built from the social profile.</summary>
    public string? Username { get; set; }
}
