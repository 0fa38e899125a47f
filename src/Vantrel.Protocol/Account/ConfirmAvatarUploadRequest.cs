namespace Vantrel.Protocol;

/// <summary>Confirms that a profile picture has been uploaded.</summary>
public class ConfirmAvatarUploadRequest : Request
{
    /// <summary>The user whose picture was uploaded.</summary>
    public User? User { get; set; }
}
