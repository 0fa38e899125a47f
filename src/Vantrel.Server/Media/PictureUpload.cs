namespace Vantrel.Server.Media;

/// <summary>One handed-out upload address: bound to an account and an announced length, usable once before it expires.</summary>
public sealed class PictureUpload
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>The account whose picture the address is for.</summary>
    public int AccountId { get; set; }

    /// <summary>SHA-256 of the random key in the address; the key itself is stored nowhere.</summary>
    public byte[] KeyHash { get; set; } = [];

    /// <summary>The byte length announced before the upload; the body must have exactly this length.</summary>
    public long ContentLength { get; set; }

    /// <summary>When the address was handed out, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }

    /// <summary>When the address stops accepting an upload, in Unix milliseconds.</summary>
    public long ExpiresAtMs { get; set; }

    /// <summary>When an upload to the address began; set once, so the address cannot be used again.</summary>
    public long? ClaimedAtMs { get; set; }

    /// <summary>The accepted JPEG, waiting for the confirmation; null until an upload passed every check.</summary>
    public byte[]? Bytes { get; set; }
}
