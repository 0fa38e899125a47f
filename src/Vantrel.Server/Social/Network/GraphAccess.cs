namespace Vantrel.Server.Social.Network;

/// <summary>Finds the access token of a network call: "Authorization: Bearer ..." or the "access_token" query parameter.</summary>
public static class GraphAccess
{
    /// <summary>The presented access token, or null.</summary>
    public static string? TokenOf(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        if (header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase))
        {
            return header["Bearer ".Length..].Trim();
        }
        return request.Query["access_token"].ToString() is { Length: > 0 } query ? query : null;
    }

    /// <summary>The grant of the presented token, or null when there is none or it is not valid.</summary>
    public static Task<SocialGrant?> GrantOfAsync(HttpRequest request, SocialTokens tokens, CancellationToken cancellationToken) =>
        tokens.VerifyAsync(TokenOf(request), cancellationToken);
}
