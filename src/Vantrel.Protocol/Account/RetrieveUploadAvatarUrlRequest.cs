namespace Vantrel.Protocol;

/// <summary>Asks for the address to upload a profile picture to.</summary>
public class RetrieveUploadAvatarUrlRequest : Request
{
    /// <summary>The user whose picture is uploaded.</summary>
    public User? User { get; set; }

    /// <summary>Byte length of the JPEG to upload.</summary>
    public long ImageContentLength { get; set; }
}
