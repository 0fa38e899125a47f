namespace Vantrel.Client.Account;

/// <summary>The social network's SDK as the client uses it: sign-in, the access token, graph reads, the app-request dialog and app events. Callbacks run on the main thread.</summary>
public interface ISocialSdk
{
    /// <summary>True once <see cref="Init"/> has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>True while an access token is held.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The current access token's text, or null when signed out.</summary>
    string? AccessToken { get; }

    /// <summary>Whether the SDK logs app events (such as the app's activation) by itself.</summary>
    bool AutoLogAppEventsEnabled { get; set; }

    /// <summary>Initialises the SDK.</summary>
    void Init();

    /// <summary>Reports that the app was activated.</summary>
    void ActivateApp();

    /// <summary>Asks for the link data the app was installed through; the callback gets null when there is none.</summary>
    void FetchDeferredAppLinkData(Action<IReadOnlyDictionary<string, object?>?> callback);

    /// <summary>Lets the player sign in and grant the permissions; the callback tells whether a token is now held.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback);

    /// <summary>Drops the access token.</summary>
    void LogOut();

    /// <summary>Reads a graph path such as "/me?fields=first_name,last_name" with the current token.</summary>
    void GraphGet(string query, Action<GraphResult> callback);

    /// <summary>Opens the dialog in which the player picks friends to invite.</summary>
    void AppRequest(AppRequestOptions options, Action<GraphResult> callback);

    /// <summary>Logs an app event with an optional value and parameters.</summary>
    void LogAppEvent(string eventName, double? valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
