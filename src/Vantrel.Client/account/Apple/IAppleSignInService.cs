using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>The platform's Apple sign-in service.</summary>
public interface IAppleSignInService
{
    /// <summary>Whether the service is offered on this device.</summary>
    bool IsSupported { get; }

    /// <summary>Starts the sign-in; the callback gets the user info, or an error text.</summary>
    void LoginWithAppleId(Action<UserInfo?, string?> completed);
}
