namespace Vantrel.Protocol;

/// <summary>The address to upload a profile picture to.</summary>
public class RetrieveUploadAvatarUrlResponse : Response
{
    /// <summary>The complete upload address.</summary>
    public string? UploadUrl { get; set; }
}
