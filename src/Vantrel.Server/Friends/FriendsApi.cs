/*
 * Binds the friends paths to handlers that pass the caller's account and the body's fields to
 * FriendsService and wrap what comes back as the reply. Limits and checks sit in the service; the
 * PlayerErrorException it throws on a refusal is not caught here, so it leaves the handler before
 * a reply is built.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Friends;

/// <summary>The friends calls: search, add, remove, the friends list and the players among social-network friends.</summary>
public static class FriendsApi
{
    /// <summary>Maps the friends paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapFriendsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.FindUser, FindAsync);
        group.MapPost(Endpoints.AddFriend, AddAsync);
        group.MapPost(Endpoints.RemoveFriend, RemoveAsync);
        group.MapPost(Endpoints.GetFriends, GetFriendsAsync);
        group.MapPost(Endpoints.GetFacebookFriends, GetFacebookFriendsAsync);
        return group;
    }

    private static async Task<JsonHttpResult<FindUserResponse>> FindAsync(AuthenticatedRequest<FindUserRequest> request,
        FriendsService friends, CancellationToken cancellationToken)
    {
        // Blank or over-long text gives an empty list without using up a search; a caller over the
        // search limit gets an exception instead.
        var matches = await friends.FindAsync(request.Account, request.Body.Username, cancellationToken);
        return WireReply.Ok(new FindUserResponse { Matches = matches });
    }

    private static async Task<JsonHttpResult<EmptyResponse>> AddAsync(AuthenticatedRequest<AddFriendRequest> request,
        FriendsService friends, CancellationToken cancellationToken)
    {
        // Also returns normally when the friend is already listed, so a repeated add gets the same
        // reply as the first.
        await friends.AddAsync(request.Account, request.Body.FriendUser, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<JsonHttpResult<EmptyResponse>> RemoveAsync(AuthenticatedRequest<RemoveFriendRequest> request,
        FriendsService friends, CancellationToken cancellationToken)
    {
        // Deleting no row is not an error, and the count reaches only the log.
        await friends.RemoveAsync(request.Account, request.Body.FriendUser, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<JsonHttpResult<GetFriendsResponse>> GetFriendsAsync(AuthenticatedRequest<GetFriendsRequest> request,
        FriendsService friends, CancellationToken cancellationToken)
    {
        var list = await friends.ListAsync(request.Account, cancellationToken);
        return WireReply.Ok(new GetFriendsResponse { Friends = list });
    }

    private static async Task<JsonHttpResult<GetFacebookFriendsResponse>> GetFacebookFriendsAsync(
        AuthenticatedRequest<GetFacebookFriendsRequest> request, FriendsService friends, CancellationToken cancellationToken)
    {
        // The sent ids only narrow the network's own list: with a and b sent and b and c listed
        // there, just b is looked up.
        var list = await friends.SocialFriendsAsync(request.Account, request.Body.FacebookIds, cancellationToken);
        return WireReply.Ok(new GetFacebookFriendsResponse { Friends = list });
    }
}
