/*
 * Checks that the game's friends call turns network ids into players. The tests sit in the
 * abstract class, and the nested classes run them once per database through their own server
 * fixture. Players come into being by signing in on the test network and then in the game, which
 * ties a network id to an account. The raw JSON reply is what gets compared.
 */
using System.Text.Json;
using Vantrel.Server.Tests.Friends;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>"api/user/getfacebookfriends": the players among the ids the social network listed as friends.</summary>
public abstract class FacebookFriendsTests(ServerFixture server)
{
    [ServerFact]
    public async Task SocialFriendsWhoPlayAreReturnedByName()
    {
        using var client = server.NewClient();
        var jan = (await TestNetwork.PlayerAsync(server, client, "100001", "Jan van der B")).User!;
        var sanne = (await TestNetwork.PlayerAsync(server, client, "100002", "Sanne de V")).User!;
        var daan = (await TestNetwork.PlayerAsync(server, client, "100003", "Daan J")).User!;
        var token = await TestNetwork.SignInAsync(server, "100001", "user_friends");
        var (_, friends) = await TestNetwork.GetAsync(server, "social/me/friends?fields=id", token);
        var ids = JsonDocument.Parse(friends).RootElement.GetProperty("data").EnumerateArray().Select(f => f.GetProperty("id").GetString()!).ToList();

        var call = await FriendCalls.SocialAsync(client, jan, ids);

        // Three friends are listed, but this test makes players of 100002 and 100003 only, so
        // 100004 drops out of the reply below. Daan also comes before Sanne there, although his id
        // was sent after hers.
        Assert.Equal(["100002", "100003", "100004"], ids);
        Assert.Equal($$"""{"Friends":[{{FriendCalls.PublicJson(daan.ID, "Daan J")}},{{FriendCalls.PublicJson(sanne.ID, "Sanne de V")}}]}""", call.Body);
    }

    [ServerTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("100008")]
    [InlineData("' OR 1=1 --|%||100009")]
    public async Task OtherIdListsFindNobody(string? ids)
    {
        using var client = server.NewClient();
        var noah = (await TestNetwork.PlayerAsync(server, client, "100008", "Noah S")).User!;
        // Null stays null, and the empty string becomes an empty list because the filter drops its
        // single empty part. The last case splits into four ids, one of them empty.
        var call = await FriendCalls.SocialAsync(client, noah, ids?.Split('|', StringSplitOptions.None).Where(id => ids.Length > 0).ToList());
        Assert.Equal("""{"Friends":[]}""", call.Body);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : FacebookFriendsTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : FacebookFriendsTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
