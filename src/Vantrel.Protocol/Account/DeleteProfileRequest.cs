namespace Vantrel.Protocol;

/// <summary>Deletes the signed-in player's account.</summary>
public class DeleteProfileRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
