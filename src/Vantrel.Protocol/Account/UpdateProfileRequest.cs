namespace Vantrel.Protocol;

/// <summary>Changes the signed-in player's profile.</summary>
public class UpdateProfileRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The user with the changed values.</summary>
    public User? UpdatedUser { get; set; }
}
