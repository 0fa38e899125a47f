/*
 * Posts hand-written bodies to the friends, picture and social sign-in paths and checks the error
 * text, the error code and that no rows were added or removed. Cases supplies the path, body and
 * expected error; the one test method signs up a player, puts that player into the body, sends it
 * raw and compares the row counts from before and after. The bodies are text because the typed
 * requests cannot express a wrong JSON type.
 */
using System.Text;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Friends;
using Vantrel.Server.Media;
using Vantrel.Server.Social;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Friends;

/// <summary>Malformed calls to the friends, picture and social sign-in paths: each gets a clear 555 and changes nothing.</summary>
public abstract class MalformedCallTests(ServerFixture server)
{
    /// <summary>
    /// These four texts are compared in full with the server's message, so a change of wording
    /// there has to be made here as well.
    /// </summary>
    private const string Unreadable = "Het verzoek kon niet gelezen worden. Probeer het opnieuw.";
    private const string NoPlayer = "Het verzoek bevat geen speler. Log opnieuw in als dit blijft gebeuren.";
    private const string SignedOut = "Je bent niet meer ingelogd. Log opnieuw in om verder te spelen.";
    private const string BadToken = "Facebook heeft de aanmelding niet bevestigd. Probeer opnieuw in te loggen met Facebook.";

    /// <summary>
    /// Each row is path, body, expected message and expected code, with ME marking where the
    /// caller's record goes. A wrong JSON type gives Unreadable and an absent caller NoPlayer. The
    /// first AddFriend row sends the caller as "User", but that call reads "CurrentUser", so it
    /// counts as having no player.
    /// </summary>
    public static TheoryData<string, string, string, ErrorCode> Cases => new()
    {
        { Endpoints.FindUser, "{\"Version\":100,\"Username\":\"x\"}", NoPlayer, ErrorCode.Stay },
        { Endpoints.FindUser, "{\"Version\":100,\"User\":ME,\"Username\":5}", Unreadable, ErrorCode.Stay },
        { Endpoints.AddFriend, "{\"Version\":100,\"User\":ME,\"FriendUser\":{\"ID\":1}}", NoPlayer, ErrorCode.Stay },
        { Endpoints.AddFriend, "{\"Version\":100,\"CurrentUser\":ME,\"FriendUser\":{\"ID\":\"1\"}}", Unreadable, ErrorCode.Stay },
        { Endpoints.AddFriend, "{\"Version\":100,\"CurrentUser\":ME,\"FriendUser\":null}", Unreadable, ErrorCode.Stay },
        { Endpoints.RemoveFriend, "{\"Version\":100,\"CurrentUser\":ME}", Unreadable, ErrorCode.Stay },
        { Endpoints.GetFriends, "{\"Version\":100,\"User\":{\"ID\":1,\"Token\":\"' OR 1=1 --\"}}", SignedOut, ErrorCode.BackToLogin },
        { Endpoints.GetFacebookFriends, "{\"Version\":100,\"User\":ME,\"FacebookIds\":\"100001\"}", Unreadable, ErrorCode.Stay },
        { Endpoints.GetFacebookFriends, "{\"Version\":100,\"User\":ME,\"FacebookIds\":[100001]}", Unreadable, ErrorCode.Stay },
        { Endpoints.RetrieveUploadAvatarUrl, "{\"Version\":100,\"ImageContentLength\":1000}", NoPlayer, ErrorCode.Stay },
        { Endpoints.RetrieveUploadAvatarUrl, "{\"Version\":100,\"User\":ME,\"ImageContentLength\":\"1000\"}", Unreadable, ErrorCode.Stay },
        { Endpoints.RetrieveUploadAvatarUrl, "{\"Version\":100,\"User\":ME,\"ImageContentLength\":1.5}", Unreadable, ErrorCode.Stay },
        { Endpoints.ConfirmAvatarUpload, "{\"Version\":100}", NoPlayer, ErrorCode.Stay },
        { Endpoints.FacebookLogin, "{\"Version\":100}", BadToken, ErrorCode.BackToLogin },
        { Endpoints.FacebookLogin, "{\"Version\":100,\"AccessToken\":42}", Unreadable, ErrorCode.Stay },
        { Endpoints.FacebookLogin, "geen json", Unreadable, ErrorCode.Stay },
        { Endpoints.AppleLogin, "{\"Version\":100,\"UserInfo\":\"x\"}", Unreadable, ErrorCode.Stay },
    };

    [ServerTheory]
    [MemberData(nameof(Cases))]
    public async Task MalformedCallGetsAClearErrorAndChangesNothing(string path, string body, string message, ErrorCode onError)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        // Counted after the sign-up, which adds an account row itself.
        var before = await CountRowsAsync();
        var caller = $"{{\"ID\":{me.ID},\"Token\":\"{me.Token}\"}}";

        // Every capital ME in the body is replaced, so a new case may not use those letters for
        // anything else. For id 7 and token t, "User":ME becomes "User":{"ID":7,"Token":"t"}.
        // Bodies without ME go out unchanged.
        var call = await client.PostRawAsync<EmptyResponse>(path, Encoding.UTF8.GetBytes(body.Replace("ME", caller, StringComparison.Ordinal)));

        Assert.Equal((message, onError), (call.Error.Message, call.Error.OnError));
        Assert.Equal(before, await CountRowsAsync());
    }

    /// <summary>
    /// Counts accounts, friendships, picture uploads and social links, in that order. The counts
    /// cover whole tables, so nothing else may write to this database between the two calls.
    /// </summary>
    private async Task<(int, int, int, int)> CountRowsAsync()
    {
        using var scope = server.Host.Services.CreateScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        return (await db.Set<Account>().CountAsync(), await db.Set<Friendship>().CountAsync(),
            await db.Set<PictureUpload>().CountAsync(), await db.Set<SocialLink>().CountAsync());
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : MalformedCallTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : MalformedCallTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
