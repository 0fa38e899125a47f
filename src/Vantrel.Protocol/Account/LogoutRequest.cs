namespace Vantrel.Protocol;

/// <summary>Signs the caller's device out: the server revokes the sign-in token the <see cref="User"/> carries.</summary>
public class LogoutRequest : Request
{
    /// <summary>The signed-in user (ID and token).</summary>
    public User? User { get; set; }
}
