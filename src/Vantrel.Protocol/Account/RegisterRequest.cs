namespace Vantrel.Protocol;

/// <summary>Creates an account.</summary>
public class RegisterRequest : Request
{
    /// <summary>The new user.</summary>
    public User? User { get; set; }
}
