namespace Vantrel.Protocol;

/// <summary>The signed-in player.</summary>
public class LoginResponse : Response
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
