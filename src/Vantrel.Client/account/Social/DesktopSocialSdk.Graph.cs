/*
 * Reads from the social network and sends app requests, both through `_Send`, which does the HTTP
 * work on the thread pool and posts the reply to the main thread. An app request first reads the
 * player's friends, then takes preset recipients or opens the friend picker, and finally posts the
 * invitation. Outcomes reach the caller as a `GraphResult` through its callback.
 */
namespace Vantrel.Client.Account;

public sealed partial class DesktopSocialSdk
{
    /// <inheritdoc/>
    public void GraphGet(string query, Action<GraphResult> callback)
    {
        // `_Send` appends the path to an address ending in "social/", so "/me/friends" must lose
        // its slash to give "social/me/friends".
        _Send(HttpMethod.Get, query.TrimStart('/'), null, reply =>
        {
            if (reply.ErrorText is { } error)
            {
                callback(GraphResult.Failed(error));
                return;
            }

            // The reply's media type, not the query, decides between picture and JSON.
            if (reply.ContentType.StartsWith("image/", StringComparison.OrdinalIgnoreCase))
            {
                var texture = _engine.Services.Images.Decode(reply.Body);
                callback(texture == null ? GraphResult.Failed("The picture could not be decoded.") : new GraphResult(null, null, texture));
                return;
            }

            var answer = GraphJson.ParseObject(reply.Text);
            callback(answer == null ? GraphResult.Failed("The answer is not a JSON object.") : new GraphResult(null, answer, null));
        });
    }

    /// <inheritdoc/>
    public void AppRequest(AppRequestOptions options, Action<GraphResult> callback)
    {
        if (!IsLoggedIn)
        {
            // Posted rather than called directly, so the callback runs after this method returns,
            // as it does on the network path.
            _engine.Post(() => callback(GraphResult.Failed("Not signed in to the social network.")));
            return;
        }

        // The local keeps this dialog object for the picker even if `Dialogs` is replaced during
        // the friends read.
        if (Dialogs is not { } dialogs)
        {
            _engine.Post(() => callback(_Closed()));
            return;
        }

        _Send(HttpMethod.Get, "me/friends?fields=id,name", null, reply =>
        {
            if (reply.ErrorText is { } error)
            {
                callback(GraphResult.Failed(error));
                return;
            }

            var excluded = options.ExcludeIds ?? [];
            var friends = _ProfilesOf(GraphJson.ParseObject(reply.Text)).Where(f => !excluded.Contains(f.Id)).ToList();
            if (options.To is { Count: > 0 } preset)
            {
                _SendAppRequest(options, preset, callback);
                return;
            }

            dialogs.ChooseFriends(options.Title, options.Message, friends, options.MaxRecipients, picked =>
            {
                if (picked.Count == 0)
                {
                    callback(_Closed());
                    return;
                }

                _SendAppRequest(options, picked, callback);
            });
        });
    }

    /// <summary>
    /// `Error` stays null, so closing is no failure: `InviteFacebookFriends` finds no "to" entry
    /// and shows no popup.
    /// </summary>
    private static GraphResult _Closed() =>
        new(null, new Dictionary<string, object?>(StringComparer.Ordinal) { ["cancelled"] = true }, null);

    private void _SendAppRequest(AppRequestOptions options, IReadOnlyList<string> to, Action<GraphResult> callback)
    {
        var body = new Dictionary<string, object?>
        {
            ["message"] = options.Message,
            ["title"] = options.Title,
            ["filters"] = options.Filters,
            ["to"] = to,
            ["data"] = options.Data,
        };
        _Send(HttpMethod.Post, "me/apprequests", body, reply =>
        {
            // A null answer covers both a failed exchange and unreadable JSON; the exchange's own
            // error text wins below.
            var answer = reply.ErrorText == null ? GraphJson.ParseObject(reply.Text) : null;
            callback(answer == null ? GraphResult.Failed(reply.ErrorText ?? "The answer is not a JSON object.") : new GraphResult(null, answer, null));
        });
    }
}
