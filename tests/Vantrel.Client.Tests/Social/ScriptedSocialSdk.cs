using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Social;

/// <summary>A social SDK whose sign-in state, friends permission and friends' ids are set by the test; graph reads answer at once.</summary>
public sealed class ScriptedSocialSdk : ISocialSdk
{
    /// <summary>Whether the friends permission is granted.</summary>
    public bool FriendsPermission { get; set; } = true;

    /// <summary>The ids the friends read returns, or null to make it fail.</summary>
    public List<string>? FriendIds { get; set; } = [];

    /// <summary>The graph paths read, in order.</summary>
    public List<string> Queries { get; } = [];

    /// <summary>The invitation dialogs opened.</summary>
    public List<AppRequestOptions> AppRequests { get; } = [];

    /// <inheritdoc/>
    public bool IsInitialized => true;

    /// <inheritdoc/>
    public bool IsLoggedIn { get; set; }

    /// <inheritdoc/>
    public string? AccessToken => IsLoggedIn ? "token" : null;

    /// <inheritdoc/>
    public bool AutoLogAppEventsEnabled { get; set; }

    /// <inheritdoc/>
    public void Init()
    {
    }

    /// <inheritdoc/>
    public void ActivateApp()
    {
    }

    /// <inheritdoc/>
    public void FetchDeferredAppLinkData(Action<IReadOnlyDictionary<string, object?>?> callback) => callback(null);

    /// <inheritdoc/>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        IsLoggedIn = true;
        callback(new SocialLoginResult(true, false, null));
    }

    /// <inheritdoc/>
    public void LogOut() => IsLoggedIn = false;

    /// <inheritdoc/>
    public void GraphGet(string query, Action<GraphResult> callback)
    {
        Queries.Add(query);
        if (query.StartsWith("/me/permissions", StringComparison.Ordinal))
        {
            List<object?> granted = FriendsPermission ? [new Dictionary<string, object?> { ["permission"] = "user_friends" }] : [];
            callback(new GraphResult(null, new Dictionary<string, object?> { ["data"] = granted }, null));
            return;
        }

        if (FriendIds == null)
        {
            callback(GraphResult.Failed("geweigerd"));
            return;
        }

        var data = FriendIds.Select(id => (object?)new Dictionary<string, object?> { ["id"] = id }).ToList();
        callback(new GraphResult(null, new Dictionary<string, object?> { ["data"] = data }, null));
    }

    /// <inheritdoc/>
    public void AppRequest(AppRequestOptions options, Action<GraphResult> callback) => AppRequests.Add(options);

    /// <inheritdoc/>
    public void LogAppEvent(string eventName, double? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
    }
}
