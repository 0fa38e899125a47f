using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Friends;

/// <summary>The friends calls as the client's friends manager makes them.</summary>
public static class FriendCalls
{
    /// <summary>"api/user/find" with the search text.</summary>
    public static Task<WireCall<FindUserResponse>> FindAsync(WireClient client, User me, string? text) =>
        client.PostAsync<FindUserResponse>(Endpoints.FindUser, new FindUserRequest { User = Players.Caller(me), Username = text });

    /// <summary>"api/user/addfriend" with the friend's record as a search returned it.</summary>
    public static Task<WireCall<EmptyResponse>> AddAsync(WireClient client, User me, User? friend) =>
        client.PostAsync<EmptyResponse>(Endpoints.AddFriend, new AddFriendRequest { CurrentUser = Players.Caller(me), FriendUser = friend });

    /// <summary>"api/user/removefriend".</summary>
    public static Task<WireCall<EmptyResponse>> RemoveAsync(WireClient client, User me, User? friend) =>
        client.PostAsync<EmptyResponse>(Endpoints.RemoveFriend, new RemoveFriendRequest { CurrentUser = Players.Caller(me), FriendUser = friend });

    /// <summary>"api/user/getfriends".</summary>
    public static Task<WireCall<GetFriendsResponse>> ListAsync(WireClient client, User me) =>
        client.PostAsync<GetFriendsResponse>(Endpoints.GetFriends, new GetFriendsRequest { User = Players.Caller(me) });

    /// <summary>"api/user/getfacebookfriends" with the social-network ids.</summary>
    public static Task<WireCall<GetFacebookFriendsResponse>> SocialAsync(WireClient client, User me, List<string>? ids) =>
        client.PostAsync<GetFacebookFriendsResponse>(Endpoints.GetFacebookFriends, new GetFacebookFriendsRequest { User = Players.Caller(me), FacebookIds = ids });

    /// <summary>The literal JSON of another player as every friends reply shows it: public members only.</summary>
    public static string PublicJson(int id, string username) =>
        $$$"""{"ID":{{{id}}},"PictureVersion":0,"PictureUrl":null,"Username":"{{{username}}}","Password":null,"Email":null,"Token":null,"SessionToken":null,"HasWonMobrix":null,"MobrixVictories":0,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":null}""";
}
