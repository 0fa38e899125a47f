namespace Vantrel.Protocol;

/// <summary>The player signed in by a social sign-in and what happened to the account.</summary>
public class SocialLoginResponse : Response
{
    /// <summary>What the sign-in did with the account.</summary>
    public LoginType LoginType { get; set; }

    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
