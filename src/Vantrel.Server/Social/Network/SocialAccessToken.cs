namespace Vantrel.Server.Social.Network;

/// <summary>An access token of the test social network, stored only as the SHA-256 hash of its text.</summary>
public sealed class SocialAccessToken
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>SHA-256 of the token's text.</summary>
    public byte[] TokenHash { get; set; } = [];

    /// <summary>The profile that signed in.</summary>
    public string ProfileId { get; set; } = "";

    /// <summary>The granted permissions, separated by commas.</summary>
    public string Permissions { get; set; } = "";

    /// <summary>When the token was issued, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }

    /// <summary>When the token stops working, in Unix milliseconds.</summary>
    public long ExpiresAtMs { get; set; }
}
