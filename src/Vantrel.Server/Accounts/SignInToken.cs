namespace Vantrel.Server.Accounts;

/// <summary>One issued sign-in token (one device's sign-in), stored only as the SHA-256 hash of the token text.</summary>
public sealed class SignInToken
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>The account signed in.</summary>
    public int AccountId { get; set; }

    /// <summary>SHA-256 of the token's UTF-8 text.</summary>
    public byte[] TokenHash { get; set; } = [];

    /// <summary>The current session value of this sign-in, rotated by the game replies.</summary>
    public int SessionToken { get; set; }

    /// <summary>When the token was issued, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }

    /// <summary>When the token last signed a request in, in Unix milliseconds.</summary>
    public long LastUsedAtMs { get; set; }
}
