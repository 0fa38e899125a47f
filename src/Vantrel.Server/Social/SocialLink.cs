namespace Vantrel.Server.Social;

/// <summary>The tie between a social-network profile and the game account it signs in.</summary>
public sealed class SocialLink
{
    /// <summary>Longest social-network id stored or looked up.</summary>
    public const int MaxSocialIdLength = 64;

    /// <summary>The profile's id on the social network; one account per profile.</summary>
    public string SocialId { get; set; } = "";

    /// <summary>The game account; one profile per account.</summary>
    public int AccountId { get; set; }

    /// <summary>When the tie was made, in Unix milliseconds.</summary>
    public long LinkedAtMs { get; set; }
}
