namespace Vantrel.Protocol;

/// <summary>The new picture of the user.</summary>
public class ConfirmAvatarUploadResponse : Response
{
    /// <summary>The new picture version.</summary>
    public int PictureVersion { get; set; }

    /// <summary>The new picture address.</summary>
    public string? PictureUrl { get; set; }
}
