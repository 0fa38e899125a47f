/*
 * Posts app requests and app events to the test social network over HTTP and checks the status
 * together with the JSON that comes back. Requests are sent as a signed-in user to a friend, to
 * nobody and to a stranger; events are sent with and without a token, and with malformed bodies.
 * The nested classes run the same tests on each database.
 */
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>The app-request dialog's outcome and the app events, posted to the test social network.</summary>
public abstract class AppRequestAndEventTests(ServerFixture server)
{
    /// <summary>
    /// TO is a placeholder, and the text is not valid JSON until a test replaces it with a quoted
    /// id or with nothing. The replacement is case-sensitive, so the lower-case "to" key stays
    /// intact.
    /// </summary>
    private const string Invitation = """{"message":"Speel nu ook Vantrel!","title":"Vrienden uitnodigen","filters":["app_non_users"],"to":[TO],"data":""}""";

    [ServerFact]
    public async Task InvitationToAFriendIsReportedAndReachesTheFriend()
    {
        var sender = await TestNetwork.SignInAsync(server, "100006");
        var (status, body) = await TestNetwork.PostAsync(server, "social/me/apprequests", Invitation.Replace("TO", "\"100007\"", StringComparison.Ordinal), sender);
        // The friend's token is fetched after the post, so the request has to be kept by the
        // server until the friend asks for it.
        var recipient = await TestNetwork.SignInAsync(server, "100007");
        var (_, received) = await TestNetwork.GetAsync(server, "social/me/apprequests", recipient);

        Assert.Equal(200, status);
        // The request id differs per call, so a pattern checks its 16 characters; the anchors rule
        // out any further fields.
        Assert.Matches("""^\{"request":"[A-Za-z0-9_-]{16}","to":\["100007"\]\}$""", body);
        Assert.Contains("\"from\":{\"name\":\"Bram Visser\",\"id\":\"100006\"},\"message\":\"Speel nu ook Vantrel!\"", received, StringComparison.Ordinal);
    }

    [ServerFact]
    public async Task DialogClosedWithoutRecipientsIsCancelled()
    {
        var sender = await TestNetwork.SignInAsync(server, "100006");
        // Replacing TO with nothing gives an empty "to" list, which is answered with status 200 as
        // a cancelled dialog, not as an error.
        var (status, body) = await TestNetwork.PostAsync(server, "social/me/apprequests", Invitation.Replace("TO", "", StringComparison.Ordinal), sender);
        Assert.Equal((200, """{"cancelled":true}"""), (status, body));
    }

    [ServerFact]
    public async Task InvitationToSomeoneWhoIsNoFriendIsRefused()
    {
        var sender = await TestNetwork.SignInAsync(server, "100006");
        // Only the recipient differs from the accepted invitation: 100007 is a friend of the
        // sender, 100001 is not.
        var (status, body) = await TestNetwork.PostAsync(server, "social/me/apprequests", Invitation.Replace("TO", "\"100001\"", StringComparison.Ordinal), sender);
        Assert.Equal((400, """{"error":{"message":"App requests can only be sent to friends.","type":"OAuthException","code":100}}"""), (status, body));
    }

    [ServerTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AppEventIsAcceptedWithOrWithoutSignIn(bool signedIn)
    {
        // A null token sends the event without a sign-in.
        var token = signedIn ? await TestNetwork.SignInAsync(server, "100004") : null;
        var (status, body) = await TestNetwork.PostAsync(server, "social/events", """{"event_name":"fb_mobile_add_to_cart","value_to_sum":1.0,"parameters":{}}""", token);
        Assert.Equal((200, """{"success":true}"""), (status, body));
    }

    /// <summary>
    /// Each row breaks one rule: an empty name, a name with spaces and punctuation, parameters
    /// given as a list, and a sum given as text.
    /// </summary>
    [ServerTheory]
    [InlineData("""{"event_name":"","value_to_sum":1.0}""")]
    [InlineData("""{"event_name":"drop table; --","value_to_sum":1.0}""")]
    [InlineData("""{"event_name":"fb_mobile_add_to_cart","parameters":[1,2]}""")]
    [InlineData("""{"event_name":"fb_mobile_add_to_cart","value_to_sum":"veel"}""")]
    public async Task MalformedAppEventIsRefused(string json)
    {
        // Events need no sign-in, so the missing token cannot be what causes the 400.
        var (status, body) = await TestNetwork.PostAsync(server, "social/events", json, null);
        Assert.Equal(400, status);
        Assert.Contains("\"code\":100", body, StringComparison.Ordinal);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : AppRequestAndEventTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : AppRequestAndEventTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
