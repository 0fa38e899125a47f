/*
 * Stores and lists invitations between test profiles and records the app events a client logs. The
 * handlers check in a fixed order: first the access token, then the size-limited JSON body, then
 * its values, and rows are added only after every check has passed, so a refused call stores
 * nothing. Invitation calls need a valid token, while an event may arrive without one. Rows
 * written by SendAppRequestAsync are what ReceivedAppRequestsAsync later reads for the invited
 * profile.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Social.Network;

public static partial class SocialNetworkApi
{
    private const int MaxMessageLength = 500;

    private const int MaxParametersLength = 2048;

    private static async Task<IResult> SendAppRequestAsync(HttpRequest request, SocialTokens tokens, VantrelDb db, TimeProvider clock,
        CancellationToken cancellationToken)
    {
        if (await GraphAccess.GrantOfAsync(request, tokens, cancellationToken) is not { } grant)
        {
            return GraphErrors.InvalidToken();
        }
        var body = await GraphJson.ReadAsync<AppRequestBody>(request, cancellationToken);
        // Length counts UTF-16 units, so 500 passes and 501 is refused. This runs before the
        // recipients are looked at, so a closed dialog must still post its message to get the
        // "cancelled" reply.
        if (body is null || string.IsNullOrEmpty(body.Message) || body.Message.Length > MaxMessageLength)
        {
            return GraphErrors.InvalidParameter("An app request needs a \"message\" of at most 500 characters.");
        }
        // Repeated ids collapse, so ["a", "b", "a"] stores two rows; a missing list counts as
        // empty.
        var to = (body.To ?? []).Distinct(StringComparer.Ordinal).ToList();
        if (to.Count == 0)
        {
            // The dialog was closed without picking anybody.
            return GraphJson.Ok(new Dictionary<string, object> { ["cancelled"] = true });
        }
        var friends = TestProfiles.FriendsOf(grant.Profile.Id).Select(f => f.Id).ToHashSet(StringComparer.Ordinal);
        // Tested before any row is added: one id outside the sender's friends refuses the whole
        // invitation, not just that recipient.
        if (to.FirstOrDefault(id => !friends.Contains(id)) is not null)
        {
            return GraphErrors.InvalidParameter("App requests can only be sent to friends.");
        }
        // 12 random bytes become 16 URL-friendly characters without padding; all rows of this
        // invitation share the key.
        var key = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(12));
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        db.Set<SocialAppRequest>().AddRange(to.Select(id => new SocialAppRequest
        {
            RequestKey = key,
            SenderId = grant.Profile.Id,
            RecipientId = id,
            Message = body.Message,
            CreatedAtMs = now,
        }));
        await db.SaveChangesAsync(cancellationToken);
        return GraphJson.Ok(new Dictionary<string, object> { ["request"] = key, ["to"] = to });
    }

    private static async Task<IResult> ReceivedAppRequestsAsync(HttpRequest request, SocialTokens tokens, VantrelDb db,
        CancellationToken cancellationToken)
    {
        if (await GraphAccess.GrantOfAsync(request, tokens, cancellationToken) is not { } grant)
        {
            return GraphErrors.InvalidToken();
        }
        // Lowest row ids come first and the list stops at 100.
        var received = await db.Set<SocialAppRequest>().AsNoTracking()
            .Where(r => r.RecipientId == grant.Profile.Id)
            .OrderBy(r => r.Id).Take(100).ToListAsync(cancellationToken);
        // The sender lookup relies on SenderId having come from a grant's profile. The null grant
        // keeps the e-mail out. Times have a zero offset and lose their milliseconds, so 0 reads
        // "1970-01-01T00:00:00+00:00".
        var data = received.Select(r => new Dictionary<string, object>
        {
            ["id"] = r.RequestKey,
            ["from"] = Fields(TestProfiles.Find(r.SenderId)!, DefaultFields, null),
            ["message"] = r.Message,
            ["created_time"] = DateTimeOffset.FromUnixTimeMilliseconds(r.CreatedAtMs).ToString("yyyy-MM-dd'T'HH:mm:ssK", System.Globalization.CultureInfo.InvariantCulture),
        }).ToList();
        return GraphJson.Ok(new Dictionary<string, object> { ["data"] = data });
    }

    // App events may be logged before or without a social sign-in; a token, when given, must be valid.
    private static async Task<IResult> LogEventAsync(HttpRequest request, SocialTokens tokens, VantrelDb db, TimeProvider clock,
        CancellationToken cancellationToken)
    {
        SocialGrant? grant = null;
        // The grant stays null only when no token was presented; an empty "access_token" query
        // parameter counts as none.
        if (GraphAccess.TokenOf(request) is not null
            && (grant = await GraphAccess.GrantOfAsync(request, tokens, cancellationToken)) is null)
        {
            return GraphErrors.InvalidToken();
        }
        var body = await GraphJson.ReadAsync<AppEventBody>(request, cancellationToken);
        if (body is null || body.EventName is null || !EventNamePattern().IsMatch(body.EventName))
        {
            return GraphErrors.InvalidParameter("An app event needs an \"event_name\" of 1 to 40 letters, digits, '_', '-' or spaces.");
        }
        // An absent value and a JSON null both become null here and are stored as "{}"; arrays,
        // strings and numbers are refused next.
        var parameters = body.Parameters is { } element && element.ValueKind != JsonValueKind.Null ? element : (JsonElement?)null;
        if (parameters is { ValueKind: not JsonValueKind.Object })
        {
            return GraphErrors.InvalidParameter("\"parameters\" must be a JSON object.");
        }
        var parametersText = parameters?.GetRawText() ?? "{}";
        // The raw text is measured as the client sent it, so spaces between its JSON tokens count
        // too.
        if (parametersText.Length > MaxParametersLength)
        {
            return GraphErrors.InvalidParameter("\"parameters\" is too large.");
        }
        db.Set<SocialAppEvent>().Add(new SocialAppEvent
        {
            ProfileId = grant?.Profile.Id,
            EventName = body.EventName,
            ValueToSum = body.ValueToSum,
            Parameters = parametersText,
            CreatedAtMs = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        });
        await db.SaveChangesAsync(cancellationToken);
        return GraphJson.Ok(new Dictionary<string, object> { ["success"] = true });
    }

    /// <summary>
    /// The ranges are ASCII only, so "é" does not match, while "fb_mobile_add_to_cart" with its 21
    /// characters does.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_\\- ]{1,40}$")]
    private static partial Regex EventNamePattern();
}
