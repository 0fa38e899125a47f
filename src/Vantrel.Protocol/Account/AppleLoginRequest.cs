namespace Vantrel.Protocol;

/// <summary>Signs a player in with the result of the Apple sign-in service.</summary>
public class AppleLoginRequest : Request
{
    /// <summary>The sign-in service's result, passed through unchanged.</summary>
    public UserInfo? UserInfo { get; set; }
}
