/*
 * Collects the raw bodies of the find, add, list and social replies and searches their text for
 * the other player's secrets and the caller's token. Working on raw text means a secret counts
 * wherever it appears, even in a member the typed response does not have.
 */
using System.Globalization;
using System.Text.Json;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Social;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Friends;

/// <summary>No friends reply carries another player's e-mail address, token, session value or password.</summary>
public abstract class FriendPrivacyTests(ServerFixture server)
{
    [ServerFact]
    public async Task EveryFriendsReplyShowsOtherPlayersWithoutTheirSecrets()
    {
        using var client = server.NewClient();
        // Both players come from the test network, so that the social call below can find the
        // other one by the id 100002.
        var me = (await TestNetwork.PlayerAsync(server, client, "100001", "Jan van der B")).User!;
        var other = (await TestNetwork.PlayerAsync(server, client, "100002", "Sanne de V")).User!;

        var replies = new[]
        {
            (await FriendCalls.FindAsync(client, me, other.Email)).Body,
            (await FriendCalls.FindAsync(client, me, other.Username)).Body,
            (await FriendCalls.AddAsync(client, me, new User { ID = other.ID })).Body,
            (await FriendCalls.ListAsync(client, me)).Body,
            (await FriendCalls.SocialAsync(client, me, ["100002", "100003"])).Body,
        };

        // The slices skip index 2, the add reply, which shows no player. The others must contain
        // the other player, or the checks for absent secrets would pass on an empty result.
        Assert.All(replies[..2].Concat(replies[3..]), body => Assert.Contains($"\"ID\":{other.ID},", body, StringComparison.Ordinal));
        foreach (var body in replies)
        {
            Assert.DoesNotContain("sanne.devries@example.com", body, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(other.Token!, body, StringComparison.Ordinal);
            Assert.DoesNotContain(me.Token!, body, StringComparison.Ordinal);
            // Searched together with its member name, so that the same characters elsewhere in a
            // reply do not fail the test.
            Assert.DoesNotContain("\"SessionToken\":" + other.SessionToken!.Value.ToString(CultureInfo.InvariantCulture), body, StringComparison.Ordinal);
            Assert.DoesNotContain("AQAAAA", body, StringComparison.Ordinal);
        }
        // The last two replies hold a "Friends" array. GetProperty throws on a missing member, so
        // the four must be present and null, not left out.
        Assert.All(replies[3..], body =>
        {
            var friend = JsonDocument.Parse(body).RootElement.GetProperty("Friends")[0];
            Assert.Equal((JsonValueKind.Null, JsonValueKind.Null, JsonValueKind.Null, JsonValueKind.Null),
                (friend.GetProperty("Email").ValueKind, friend.GetProperty("Token").ValueKind,
                 friend.GetProperty("SessionToken").ValueKind, friend.GetProperty("Password").ValueKind));
        });
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : FriendPrivacyTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : FriendPrivacyTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
