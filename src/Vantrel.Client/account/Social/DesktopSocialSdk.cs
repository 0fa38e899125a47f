using Vantrel.Client.Core;
using Vantrel.Client.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Account;

/// <summary>The social SDK of the desktop: it talks to the game server's test social network over HTTP and lets the window's dialogs stand in for the network's own.</summary>
public sealed partial class DesktopSocialSdk : ISocialSdk
{
    /// <summary>The path of the network under the game server's address.</summary>
    public const string NETWORK_PATH = "social/";

    private readonly GameEngine _engine;
    private readonly HttpClient _http;
    private readonly Func<string> _networkAddress;
    private string? _accessToken;

    /// <summary>Creates the SDK for the engine whose main thread runs the callbacks; the address is read at every call and must end in "/".</summary>
    public DesktopSocialSdk(GameEngine engine, Func<string> networkAddress, ISocialDialogs? dialogs = null)
    {
        _engine = engine;
        _http = ClientContext.Of(engine).Http.Calls;
        _networkAddress = networkAddress;
        Dialogs = dialogs;
    }

    /// <summary>The window's sign-in sheet and friend picker; without them every dialog counts as closed.</summary>
    public ISocialDialogs? Dialogs { get; set; }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public bool IsLoggedIn => _accessToken != null;

    /// <inheritdoc/>
    public string? AccessToken => _accessToken;

    /// <inheritdoc/>
    public bool AutoLogAppEventsEnabled { get; set; }

    /// <inheritdoc/>
    public void Init() => IsInitialized = true;

    /// <inheritdoc/>
    public void ActivateApp()
    {
        if (AutoLogAppEventsEnabled)
        {
            LogAppEvent("fb_mobile_activate_app", null, null);
        }
    }

    /// <inheritdoc/>
    public void FetchDeferredAppLinkData(Action<IReadOnlyDictionary<string, object?>?> callback)
    {
        // A desktop install never comes through an app link.
        _engine.Post(() => callback(null));
    }

    /// <inheritdoc/>
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        if (Dialogs is not { } dialogs)
        {
            _engine.Post(() => callback(new SocialLoginResult(false, true, null)));
            return;
        }

        _Send(HttpMethod.Get, "profiles", null, reply =>
        {
            if (reply.ErrorText is { } error)
            {
                callback(new SocialLoginResult(false, false, error));
                return;
            }

            dialogs.ChooseProfile(_ProfilesOf(GraphJson.ParseObject(reply.Text)), chosen =>
            {
                if (chosen == null)
                {
                    callback(new SocialLoginResult(false, true, null));
                    return;
                }

                _SignIn(chosen.Id, permissions, callback);
            });
        });
    }

    /// <inheritdoc/>
    public void LogOut() => _accessToken = null;

    /// <inheritdoc/>
    public void LogAppEvent(string eventName, double? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        var body = new Dictionary<string, object?>
        {
            ["event_name"] = eventName,
            ["value_to_sum"] = valueToSum,
            ["parameters"] = parameters,
        };

        // App events are best effort, as with the network's own SDK: a failure is not reported.
        _Send(HttpMethod.Post, "events", body, static _ => { });
    }

    /// <summary>The profiles the sign-in sheet offers, from the network's listing.</summary>
    private List<SocialProfile> _ProfilesOf(IReadOnlyDictionary<string, object?>? listing)
    {
        var profiles = new List<SocialProfile>();
        if (listing?.GetValueOrDefault("data") is not List<object?> data)
        {
            return profiles;
        }

        foreach (var entry in data.OfType<Dictionary<string, object?>>())
        {
            if (entry.GetValueOrDefault("id") is string id)
            {
                var name = entry.GetValueOrDefault("name") as string ?? id;
                profiles.Add(new SocialProfile(id, name, _networkAddress() + NETWORK_PATH + id + "/picture?width=128&height=128"));
            }
        }

        return profiles;
    }

    private void _SignIn(string profileId, IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        var body = new Dictionary<string, object?> { ["profile_id"] = profileId, ["permissions"] = permissions };
        _Send(HttpMethod.Post, "login", body, reply =>
        {
            var token = reply.ErrorText == null ? GraphJson.ParseObject(reply.Text)?.GetValueOrDefault("access_token") as string : null;
            if (token == null)
            {
                callback(new SocialLoginResult(false, false, reply.ErrorText ?? "The sign-in gave no access token."));
                return;
            }

            _accessToken = token;
            callback(new SocialLoginResult(true, false, null));
        });
    }

    // Runs the exchange on the thread pool and hands the reply to the main thread on a later frame.
    private void _Send(HttpMethod method, string path, object? jsonBody, Action<SocialReply> onMainThread)
    {
        var url = _networkAddress() + NETWORK_PATH + path;
        var token = _accessToken;
        var body = jsonBody == null ? null : JsonSerializer.Serialize(jsonBody);
        _ = Task.Run(async () =>
        {
            var reply = await _Exchange(method, url, token, body).ConfigureAwait(false);
            _engine.Post(() => onMainThread(reply));
        });
    }

    private async Task<SocialReply> _Exchange(HttpMethod method, string url, string? token, string? body)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            if (token != null)
            {
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            }

            if (body != null)
            {
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            }

            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            var type = response.Content.Headers.ContentType?.MediaType ?? string.Empty;
            return new SocialReply((int)response.StatusCode, type, bytes, null);
        }
        catch (Exception exception)
        {
            // Every failure of the exchange (refused connection, bad address, cancelled) is the SDK's error text, never a lost callback;
            // an unreachable network reads as the game's own unreachable host, as it runs on the game server.
            return new SocialReply(0, string.Empty, [], TransportErrors.Describe(exception));
        }
    }
}
