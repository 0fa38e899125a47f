namespace Vantrel.Server.Media;

/// <summary>A confirmed profile picture: the JPEG of one version of an account's picture.</summary>
public sealed class AvatarPicture
{
    /// <summary>The account the picture belongs to.</summary>
    public int AccountId { get; set; }

    /// <summary>The picture version, as in the account's <c>PictureVersion</c>.</summary>
    public int Version { get; set; }

    /// <summary>The JPEG as uploaded.</summary>
    public byte[] Bytes { get; set; } = [];

    /// <summary>When the picture was confirmed, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }
}
