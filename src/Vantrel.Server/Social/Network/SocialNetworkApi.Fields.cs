namespace Vantrel.Server.Social.Network;

public static partial class SocialNetworkApi
{
    private static readonly string[] KnownFields = ["id", "first_name", "last_name", "name", "email"];

    private static readonly string[] DefaultFields = ["id", "name"];

    private static readonly string[] FriendDefaultFields = ["id", "name"];

    private static readonly string[] ProfileListFields = ["id", "first_name", "last_name", "name"];

    // The "fields" parameter as a list of known names, the default when absent, null when a name is unknown.
    private static string[]? ParseFields(HttpRequest request, string[] defaults)
    {
        var text = request.Query["fields"].ToString();
        if (text.Length == 0)
        {
            return defaults;
        }
        var fields = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return fields.Length > 0 && fields.All(f => KnownFields.Contains(f)) ? fields : null;
    }

    // The asked fields of a profile; "id" is always present, "email" only for the token's own profile with that permission.
    private static Dictionary<string, object> Fields(TestProfile profile, IEnumerable<string> fields, SocialGrant? grant)
    {
        var reply = new Dictionary<string, object>();
        foreach (var field in fields)
        {
            switch (field)
            {
                case "first_name":
                    reply[field] = profile.FirstName;
                    break;
                case "last_name":
                    reply[field] = profile.LastName;
                    break;
                case "name":
                    reply[field] = profile.Name;
                    break;
                case "email" when grant is not null && grant.Profile == profile && grant.Has(SocialPermissions.Email):
                    reply[field] = profile.Email;
                    break;
            }
        }
        reply["id"] = profile.Id;
        return reply;
    }

    private static async Task<IResult> FriendsAsync(HttpRequest request, SocialTokens tokens, CancellationToken cancellationToken)
    {
        if (await GraphAccess.GrantOfAsync(request, tokens, cancellationToken) is not { } grant)
        {
            return GraphErrors.InvalidToken();
        }
        if (ParseFields(request, FriendDefaultFields) is not { } fields)
        {
            return GraphErrors.InvalidParameter("Unknown field requested.");
        }
        var friends = TestProfiles.FriendsOf(grant.Profile.Id);
        // Without the friends permission the list is empty but its size is still told, as on the real network.
        var data = grant.Has(SocialPermissions.UserFriends) ? friends.Select(f => Fields(f, fields, null)).ToList() : [];
        return GraphJson.Ok(new Dictionary<string, object>
        {
            ["data"] = data,
            ["summary"] = new Dictionary<string, object> { ["total_count"] = friends.Count },
        });
    }

    private static async Task<IResult> PermissionsAsync(HttpRequest request, SocialTokens tokens, CancellationToken cancellationToken)
    {
        if (await GraphAccess.GrantOfAsync(request, tokens, cancellationToken) is not { } grant)
        {
            return GraphErrors.InvalidToken();
        }
        var permission = request.Query["permission"].ToString();
        var status = request.Query["status"].ToString();
        // Only granted permissions are recorded, so asking for any other status lists nothing.
        var data = grant.Permissions
            .Where(p => permission.Length == 0 || p == permission)
            .Where(_ => status.Length == 0 || status == "granted")
            .Select(p => new Dictionary<string, object> { ["permission"] = p, ["status"] = "granted" })
            .ToList();
        return GraphJson.Ok(new Dictionary<string, object> { ["data"] = data });
    }
}
