namespace Vantrel.Protocol;

/// <summary>The new account.</summary>
public class RegisterResponse : Response
{
    /// <summary>The new user.</summary>
    public User? User { get; set; }
}
