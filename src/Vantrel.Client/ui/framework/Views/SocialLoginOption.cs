namespace Vantrel.Client.UI.Framework;

/// <summary>The social sign-in the player chose last.</summary>
public enum SocialLoginOption
{
    /// <summary>Sign in with Apple.</summary>
    Apple = 0,

    /// <summary>Facebook.</summary>
    Facebook = 1,
}
