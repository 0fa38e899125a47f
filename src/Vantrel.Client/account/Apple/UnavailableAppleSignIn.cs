using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>The Apple sign-in service of a platform that has none: never supported, and every sign-in fails.</summary>
public sealed class UnavailableAppleSignIn : IAppleSignInService
{
    /// <inheritdoc/>
    public bool IsSupported => false;

    /// <inheritdoc/>
    public void LoginWithAppleId(Action<UserInfo?, string?> completed) => completed(null, "Sign in with Apple is not offered on this platform");
}
