using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Social;

/// <summary>The social sign-in calls: Facebook through the test social network, and Apple (refused while no verifier is configured).</summary>
public static class SocialLoginApi
{
    /// <summary>Maps the social sign-in paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapSocialLoginApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.FacebookLogin, FacebookAsync);
        group.MapPost(Endpoints.AppleLogin, Apple);
        return group;
    }

    private static async Task<JsonHttpResult<SocialLoginResponse>> FacebookAsync(WireRequest<FacebookLoginRequest> request,
        FacebookSignIn signIn, CancellationToken cancellationToken)
    {
        return WireReply.Ok(await signIn.SignInAsync(request.Body, cancellationToken));
    }

    // The body is still read, so malformed and outdated requests get their own replies.
    private static JsonHttpResult<SocialLoginResponse> Apple(WireRequest<AppleLoginRequest> request) =>
        throw new PlayerErrorException(SocialLoginErrors.AppleUnavailable());
}
