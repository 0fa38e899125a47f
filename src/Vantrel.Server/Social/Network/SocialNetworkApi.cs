/*
 * Routes the test network's calls and answers profile listing, sign-in, the caller's own profile
 * and pictures. A filter on the group asks TestNetworkGate before a handler runs. A client picks a
 * profile from the list and signs in with its id, which stores a token through SocialTokens; the
 * "me" calls then turn that token back into a grant and answer 401 without one. Both picture
 * routes meet in PictureOf, and profile replies are built by Fields, which decides what a caller
 * may see.
 */
namespace Vantrel.Server.Social.Network;

/// <summary>The test social network under "/social/": profiles, sign-in, the graph reads the client makes, the app-request dialog's outcome and app events.</summary>
public static partial class SocialNetworkApi
{
    /// <summary>Path prefix of every network call.</summary>
    public const string Prefix = "social";

    /// <summary>Maps the network's paths on <paramref name="group"/>; while the network is not offered they answer 404.</summary>
    public static RouteGroupBuilder MapSocialNetworkApi(this RouteGroupBuilder group)
    {
        var network = group.MapGroup(Prefix);
        // The gate is asked on each call, not once while mapping, because its answer can depend on
        // the addresses the server listens on.
        network.AddEndpointFilter(async (context, next) =>
            context.HttpContext.RequestServices.GetRequiredService<TestNetworkGate>().IsOpen ? await next(context) : TypedResults.NotFound());
        network.MapGet("profiles", ListProfiles);
        network.MapPost("login", SignInAsync);
        network.MapGet("me", MeAsync);
        network.MapGet("me/picture", MyPictureAsync);
        // Routing prefers the literal "me/picture" over this pattern whatever the mapping order,
        // so "me" never arrives here as a profile id.
        network.MapGet("{profileId}/picture", Picture);
        network.MapGet("me/friends", FriendsAsync);
        network.MapGet("me/permissions", PermissionsAsync);
        network.MapPost("me/apprequests", SendAppRequestAsync);
        network.MapGet("me/apprequests", ReceivedAppRequestsAsync);
        network.MapPost("events", LogEventAsync);
        return group;
    }

    private static IResult ListProfiles() =>
        GraphJson.Ok(new Dictionary<string, object> { ["data"] = TestProfiles.All.Select(p => Fields(p, ProfileListFields, null)).ToList() });

    private static async Task<IResult> SignInAsync(HttpRequest request, SocialTokens tokens, CancellationToken cancellationToken)
    {
        var body = await GraphJson.ReadAsync<SignInBody>(request, cancellationToken);
        if (body is null)
        {
            return GraphErrors.InvalidParameter("The body must be a JSON object with \"profile_id\" and \"permissions\".");
        }
        if (TestProfiles.Find(body.ProfileId) is not { } profile)
        {
            return GraphErrors.InvalidParameter("Unknown profile.");
        }
        // Leaving out "permissions" is accepted and grants "public_profile" alone.
        var asked = body.Permissions ?? [];
        // Must come before IssueAsync, which would silently drop a name it does not know. The
        // match is case-sensitive, so "Email" is refused.
        if (asked.FirstOrDefault(p => !SocialPermissions.All.Contains(p)) is { } unknown)
        {
            return GraphErrors.InvalidParameter($"Unknown permission \"{unknown}\".");
        }
        var token = await tokens.IssueAsync(profile, asked, cancellationToken);
        // Reading the new token back gives the permissions as stored, not as asked:
        // ["user_friends"] comes back as ["public_profile", "user_friends"].
        var grant = await tokens.VerifyAsync(token, cancellationToken);
        // "expires_in" is in seconds: 60 days give 5184000.
        return GraphJson.Ok(new Dictionary<string, object>
        {
            ["access_token"] = token,
            ["token_type"] = "bearer",
            ["expires_in"] = (long)SocialTokens.Lifetime.TotalSeconds,
            ["user_id"] = profile.Id,
            ["granted_permissions"] = grant!.Permissions,
        });
    }

    private static async Task<IResult> MeAsync(HttpRequest request, SocialTokens tokens, CancellationToken cancellationToken)
    {
        if (await GraphAccess.GrantOfAsync(request, tokens, cancellationToken) is not { } grant)
        {
            return GraphErrors.InvalidToken();
        }
        if (ParseFields(request, DefaultFields) is not { } fields)
        {
            return GraphErrors.InvalidParameter("Unknown field requested.");
        }
        // Passing the grant lets Fields include the e-mail; without that permission "name,email"
        // yields just the name and id, not an error.
        return GraphJson.Ok(Fields(grant.Profile, fields, grant));
    }

    private static async Task<IResult> MyPictureAsync(HttpRequest request, SocialTokens tokens, CancellationToken cancellationToken)
    {
        if (await GraphAccess.GrantOfAsync(request, tokens, cancellationToken) is not { } grant)
        {
            return GraphErrors.InvalidToken();
        }
        return PictureOf(grant.Profile, request);
    }

    // Profile pictures are public on the network, as on the real one.
    private static IResult Picture(string profileId, HttpRequest request) =>
        TestProfiles.Find(profileId) is { } profile ? PictureOf(profile, request) : GraphErrors.InvalidParameter("Unknown profile.");

    private static IResult PictureOf(TestProfile profile, HttpRequest request)
    {
        if (!TryReadSide(request, "width", out var width) || !TryReadSide(request, "height", out var height))
        {
            return GraphErrors.InvalidParameter("\"width\" and \"height\" must be whole numbers.");
        }
        // Jpeg fills a missing side from the other and clamps both, so "width=1000" alone draws
        // 512 by 512.
        return TypedResults.File(ProfilePictures.Jpeg(profile, width, height), "image/jpeg");
    }

    /// <summary>
    /// Returns true with a null side when the parameter is absent or empty, so false means only
    /// that text was given and could not be read.
    /// </summary>
    private static bool TryReadSide(HttpRequest request, string name, out int? side)
    {
        side = null;
        var text = request.Query[name].ToString();
        if (text.Length == 0)
        {
            return true;
        }
        // NumberStyles.None takes digits alone: "-5", "+5" and " 5" fail, as does 3000000000,
        // which overflows an int.
        if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            side = value;
            return true;
        }
        return false;
    }
}
