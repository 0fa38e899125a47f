/*
 * Pins the test network's HTTP answers, which the sign-in and friends tests build on. Most tests
 * first get an access token for a seeded profile with chosen permissions, then read a path with it
 * and compare status and exact JSON. The permissions decide what a read reveals, and an unknown
 * token is refused on the paths tried. The nested classes run the same tests against a server on
 * each database.
 */
using System.Text.RegularExpressions;
using Vantrel.Server.Tests.Media;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>The test social network's reads and writes, as the desktop social SDK layer uses them.</summary>
public abstract class SocialNetworkTests(ServerFixture server)
{
    [ServerFact]
    public async Task ProfilesListNamesEverySeededProfile()
    {
        var (status, body) = await TestNetwork.GetAsync(server, "social/profiles", null);
        Assert.Equal(200, status);
        Assert.StartsWith("""{"data":[{"first_name":"Jan","last_name":"van der Berg","name":"Jan van der Berg","id":"100001"},""", body, StringComparison.Ordinal);
        // The pattern includes the quote before "id", so a key that merely ends in id would not be
        // counted. One match per profile gives the eight.
        Assert.Equal(8, Regex.Matches(body, "\"id\":").Count);
    }

    [ServerFact]
    public async Task SignInReplyCarriesTheTokenAndTheGrantedPermissions()
    {
        var (status, body) = await TestNetwork.PostAsync(server, "social/login", """{"profile_id":"100002","permissions":["user_friends"]}""", null);
        Assert.Equal(200, status);
        // The token changes per sign-in, so it is matched by length and alphabet while the rest is
        // fixed. public_profile is granted although only user_friends was asked.
        Assert.Matches("""^\{"access_token":"[A-Za-z0-9_-]{43}","token_type":"bearer","expires_in":5184000,"user_id":"100002","granted_permissions":\["public_profile","user_friends"\]\}$""", body);
    }

    /// <summary>
    /// An unknown profile, an unknown permission and a body that is not JSON share one error shape
    /// and differ only in the message.
    /// </summary>
    [ServerTheory]
    [InlineData("""{"profile_id":"999999","permissions":[]}""", "Unknown profile.")]
    [InlineData("""{"profile_id":"100001","permissions":["publish_actions"]}""", "Unknown permission \"publish_actions\".")]
    [InlineData("""not json""", "The body must be a JSON object with \"profile_id\" and \"permissions\".")]
    public async Task SignInRefusesUnknownProfilesAndPermissions(string body, string message)
    {
        var (status, reply) = await TestNetwork.PostAsync(server, "social/login", body, null);
        Assert.Equal(400, status);
        var escaped = message.Replace("\"", "\\u0022", StringComparison.Ordinal);
        Assert.Equal($$$"""{"error":{"message":"{{{escaped}}}","type":"OAuthException","code":100}}""", reply);
    }

    [ServerFact]
    public async Task MeAnswersTheAskedNameFields()
    {
        var token = await TestNetwork.SignInAsync(server, "100001");
        var (status, body) = await TestNetwork.GetAsync(server, "social/me?fields=first_name,last_name", token);
        // The id is part of the answer even though the fields parameter does not name it.
        Assert.Equal((200, """{"first_name":"Jan","last_name":"van der Berg","id":"100001"}"""), (status, body));
    }

    /// <summary>
    /// An asked field without its permission is left out silently; the read still succeeds and
    /// gives the id alone.
    /// </summary>
    [ServerTheory]
    [InlineData(new[] { "email" }, """{"email":"jan.vanderberg@example.com","id":"100001"}""")]
    [InlineData(new string[0], """{"id":"100001"}""")]
    public async Task EmailIsGivenOnlyWithItsPermission(string[] permissions, string expected)
    {
        var token = await TestNetwork.SignInAsync(server, "100001", permissions);
        var (_, body) = await TestNetwork.GetAsync(server, "social/me?fields=email", token);
        Assert.Equal(expected, body);
    }

    /// <summary>
    /// These paths cover the reads under "me", so a new one that needs a token belongs in this
    /// list.
    /// </summary>
    [ServerTheory]
    [InlineData("social/me?fields=first_name")]
    [InlineData("social/me/picture")]
    [InlineData("social/me/friends?fields=id")]
    [InlineData("social/me/permissions")]
    [InlineData("social/me/apprequests")]
    public async Task GraphReadsRefuseAnUnknownToken(string path)
    {
        var (status, body) = await TestNetwork.GetAsync(server, path, "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA");
        // A bad token gives 401 with code 190, unlike a refused sign-in, which gives 400 with code
        // 100.
        Assert.Equal((401, """{"error":{"message":"Invalid OAuth access token.","type":"OAuthException","code":190}}"""), (status, body));
    }

    [ServerFact]
    public async Task PictureIsAJpegOfTheAskedSize()
    {
        var token = await TestNetwork.SignInAsync(server, "100003");
        // The bare "g" in the query has no value and must not disturb the reading of width and
        // height.
        var (status, type, body) = await TestNetwork.GetBytesAsync(server, "social/me/picture?g&width=128&height=128", token);
        Assert.Equal((200, "image/jpeg"), (status, type));
        Assert.Equal((128, 128), JpegSamples.SizeOf(body));
        // This reads the picture by profile id instead of "me". Unequal sides show that width and
        // height are not swapped: a 40 by 50 picture would fail.
        Assert.Equal((50, 40), JpegSamples.SizeOf((await TestNetwork.GetBytesAsync(server, "social/100003/picture?width=50&height=40", token)).Body));
    }

    /// <summary>
    /// Without user_friends the list is empty but total_count still says 3, so the count alone does
    /// not prove that the friends may be read. 100008 has the permission and simply no friends.
    /// </summary>
    [ServerTheory]
    [InlineData("100001", new[] { "user_friends" }, """{"data":[{"id":"100002"},{"id":"100003"},{"id":"100004"}],"summary":{"total_count":3}}""")]
    [InlineData("100001", new string[0], """{"data":[],"summary":{"total_count":3}}""")]
    [InlineData("100008", new[] { "user_friends" }, """{"data":[],"summary":{"total_count":0}}""")]
    public async Task FriendsAreListedWithTheFriendsPermission(string profile, string[] permissions, string expected)
    {
        var token = await TestNetwork.SignInAsync(server, profile, permissions);
        var (_, body) = await TestNetwork.GetAsync(server, "social/me/friends?fields=id", token);
        Assert.Equal(expected, body);
    }

    /// <summary>
    /// The query filters by name, so the granted email permission is absent from the first answer.
    /// A permission that was not granted gives an empty list, not an entry with another status.
    /// </summary>
    [ServerTheory]
    [InlineData(new[] { "email", "user_friends" }, """{"data":[{"permission":"user_friends","status":"granted"}]}""")]
    [InlineData(new[] { "email" }, """{"data":[]}""")]
    public async Task PermissionsQueryTellsWhetherFriendsAreGranted(string[] permissions, string expected)
    {
        var token = await TestNetwork.SignInAsync(server, "100002", permissions);
        var (_, body) = await TestNetwork.GetAsync(server, "social/me/permissions?permission=user_friends&status=granted", token);
        Assert.Equal(expected, body);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : SocialNetworkTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : SocialNetworkTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
