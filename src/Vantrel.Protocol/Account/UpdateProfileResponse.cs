namespace Vantrel.Protocol;

/// <summary>The changed profile.</summary>
public class UpdateProfileResponse : Response
{
    /// <summary>The user as stored after the change.</summary>
    public User? UpdatedUser { get; set; }
}
