namespace Vantrel.Server.Accounts;

/// <summary>A player's account as stored; what clients see is built from it by <see cref="AccountViews"/>.</summary>
public sealed class Account
{
    /// <summary>The user ID.</summary>
    public int Id { get; set; }

    /// <summary>Display name as entered; null once the account is removed.</summary>
    public string? Username { get; set; }

    /// <summary>The name in its comparison form (trimmed, lower case), unique among accounts.</summary>
    public string? UsernameKey { get; set; }

    /// <summary>E-mail address as entered; null once removed or for accounts without one.</summary>
    public string? Email { get; set; }

    /// <summary>The address in its comparison form (trimmed, lower case), unique among accounts.</summary>
    public string? EmailKey { get; set; }

    /// <summary>When the player proved to own <see cref="Email"/> (the mailed link, a mailed temporary password, or the social network's word), in Unix milliseconds; null while unconfirmed.</summary>
    public long? EmailConfirmedAtMs { get; set; }

    /// <summary>SHA-256 hash of the code in the last confirmation link mailed for <see cref="Email"/>.</summary>
    public byte[]? EmailConfirmationHash { get; set; }

    /// <summary>When the mailed confirmation link stops working, in Unix milliseconds.</summary>
    public long? EmailConfirmationExpiresAtMs { get; set; }

    /// <summary>Hash of the password from ASP.NET Core's <c>PasswordHasher</c>; null when the account has no password.</summary>
    public string? PasswordHash { get; set; }

    /// <summary>Hash of a mailed temporary password; it replaces the password when first used.</summary>
    public string? TemporaryPasswordHash { get; set; }

    /// <summary>When the temporary password stops working, in Unix milliseconds.</summary>
    public long? TemporaryPasswordExpiresAtMs { get; set; }

    /// <summary>Whether the player has accepted the terms of use and the privacy policy.</summary>
    public bool HasAcceptedGdpr { get; set; }

    /// <summary>When the acceptance was recorded, in Unix milliseconds.</summary>
    public long? GdprAcceptedAtMs { get; set; }

    /// <summary>Version of the profile picture; 0 means none.</summary>
    public int PictureVersion { get; set; }

    /// <summary>Address of the profile picture.</summary>
    public string? PictureUrl { get; set; }

    /// <summary>Total experience points.</summary>
    public int TotalXp { get; set; }

    /// <summary>Solo games won.</summary>
    public int MobrixVictories { get; set; }

    /// <summary>Whether the player has ever won a game against the hundred.</summary>
    public bool HasWonMobrix { get; set; }

    /// <summary>When the account was created, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }

    /// <summary>When the player removed the account, in Unix milliseconds; null while it exists.</summary>
    public long? DeletedAtMs { get; set; }

    /// <summary>Whether the player removed the account (its personal data is gone).</summary>
    public bool IsDeleted => DeletedAtMs is not null;
}
