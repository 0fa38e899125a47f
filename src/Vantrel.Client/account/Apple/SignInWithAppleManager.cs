using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>Wraps the Apple sign-in service and reports its outcome through <see cref="OnSignInWithApple"/>.</summary>
public sealed class SignInWithAppleManager : Singleton<SignInWithAppleManager>
{
    /// <summary>Text of the event when the service is not offered.</summary>
    public const string NOT_AVAILABLE_ERROR = "Sign in with Apple not available on this device";

    /// <summary>Start of the event's text when the service failed; the service's text follows.</summary>
    public const string FAILED_ERROR_PREFIX = "SignInWithApple failed: ";

    private IAppleSignInService _appleSignIn = new UnavailableAppleSignIn();

    /// <summary>Raised with the user info and a null error, or with no user info and an error text.</summary>
    public event Action<UserInfo?, string?>? OnSignInWithApple;

    /// <summary>Whether the service is offered on this device; the Apple button is shown only then.</summary>
    public bool CanSignInWithApple => _appleSignIn.IsSupported;

    /// <summary>The platform's sign-in service; a platform without one keeps the unavailable service.</summary>
    public IAppleSignInService appleSignIn
    {
        get => _appleSignIn;
        set => _appleSignIn = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Nothing to prepare: the service is chosen by the platform layer.</summary>
    public void Init()
    {
    }

    /// <summary>Starts the service's sign-in, or reports that it is not available.</summary>
    public void SignInWithApple()
    {
        if (!CanSignInWithApple)
        {
            OnSignInWithApple?.Invoke(null, NOT_AVAILABLE_ERROR);
            return;
        }

        _appleSignIn.LoginWithAppleId(_HandleLoginCompleted);
    }

    private void _HandleLoginCompleted(UserInfo? userInfo, string? error)
    {
        if (OnSignInWithApple == null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(error))
        {
            OnSignInWithApple(null, FAILED_ERROR_PREFIX + error);
        }
        else
        {
            OnSignInWithApple(userInfo, null);
        }
    }
}
