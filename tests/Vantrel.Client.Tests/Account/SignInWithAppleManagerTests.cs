/*
 * Checks that each outcome of signing in with Apple reaches listeners through one event, carrying
 * either user info or an error text. The constructor subscribes a recorder to the manager. Two
 * tests then swap in a scripted service, and the other keeps the one the manager starts with.
 */
using Vantrel.Client.Account;
using Vantrel.Engine.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Account;

public sealed class SignInWithAppleManagerTests
{
    private sealed class ScriptedApple(UserInfo? info, string? error) : IAppleSignInService
    {
        public bool IsSupported => true;

        /// <summary>
        /// The answer is given within the call itself, so the tests can check the events right away
        /// without running frames.
        /// </summary>
        public void LoginWithAppleId(Action<UserInfo?, string?> completed) => completed(info, error);
    }

    private readonly List<(UserInfo? Info, string? Error)> _events = [];
    private readonly SignInWithAppleManager _manager;

    public SignInWithAppleManagerTests()
    {
        _ = new GameEngine();
        _manager = SignInWithAppleManager.Instance;
        _manager.Init();
        _manager.OnSignInWithApple += (info, error) => _events.Add((info, error));
    }

    [Fact]
    public void DesktopHasNoAppleSignIn()
    {
        Assert.False(_manager.CanSignInWithApple);
        _manager.SignInWithApple();
        // An unsupported device is reported through the event too, so a caller needs only one
        // place to handle failure.
        Assert.Equal([(null, "Sign in with Apple not available on this device")], _events);
    }

    [Fact]
    public void ServiceFailureTravelsInTheEvent()
    {
        _manager.appleSignIn = new ScriptedApple(null, "geannuleerd");
        _manager.SignInWithApple();
        // The manager puts its own text in front of the service's error.
        Assert.Equal([(null, "SignInWithApple failed: geannuleerd")], _events);
    }

    [Fact]
    public void ServiceSuccessCarriesTheUserInfo()
    {
        var info = new UserInfo { userId = "apple-1", email = "a@example.nl" };
        _manager.appleSignIn = new ScriptedApple(info, null);
        _manager.SignInWithApple();
        Assert.Equal([(info, null)], _events);
    }
}
