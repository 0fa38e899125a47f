/*
 * Guards the limit on the friends call: a caller may ask for any id, but gets only players whom
 * the network lists as friends under the caller's own permissions. Each case makes three players,
 * signs the caller in and compares the joined names, which fixes their order too.
 */
using Vantrel.Server.Tests.Friends;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>"api/user/getfacebookfriends" answers only for ids the social network lists as the caller's own friends.</summary>
public abstract class SocialFriendScopeTests(ServerFixture server)
{
    /// <summary>
    /// In the first case 100005 is a player but not a friend of 100006, so only Emma is returned.
    /// The last caller lacks user_friends and gets nobody.
    /// </summary>
    [ServerTheory]
    [InlineData("100006", "email,user_friends", "100005|100007", "Emma d J")]
    [InlineData("100007", "email,user_friends", "100005|100006|100001", "Bram V|Lotte v D")]
    [InlineData("100004", "email", "100005", "")]
    public async Task OnlyIdsTheNetworkListsAsTheCallersFriendsAreAnswered(string caller, string permissions, string asked, string expected)
    {
        using var client = server.NewClient();
        foreach (var (id, name) in new[] { ("100005", "Lotte v D"), ("100006", "Bram V"), ("100007", "Emma d J") })
        {
            await TestNetwork.PlayerAsync(server, client, id, name);
        }
        // The loop grants both permissions, so the caller signs in anew with those of the case.
        // 100004 is not in the loop and thus never gets user_friends here.
        var token = await TestNetwork.SignInAsync(server, caller, permissions.Split(','));
        var me = (await TestNetwork.FacebookLoginAsync(client, token, "Beller")).Value.User!;

        var call = await FriendCalls.SocialAsync(client, me, [.. asked.Split('|')]);

        Assert.Equal(expected, string.Join('|', call.Value.Friends!.Select(f => f.Username)));
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : SocialFriendScopeTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : SocialFriendScopeTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
