namespace Vantrel.Protocol;

/// <summary>Signs a player in with e-mail and password or with a stored token.</summary>
public class LoginRequest : Request
{
    /// <summary>The user about to sign in.</summary>
    public User? User { get; set; }
}
