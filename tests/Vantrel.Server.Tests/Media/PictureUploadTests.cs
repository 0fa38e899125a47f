/*
 * Runs the accepted path of a picture change over real HTTP: a wire call obtains an upload
 * address, a plain PUT sends the JPEG there, a second wire call confirms it, and a GET fetches the
 * result. The abstract base holds the tests and works on whatever server its constructor receives;
 * the two nested classes supply the SQLite or the PostgreSQL fixture, so both stores face the same
 * expectations. A class fixture is shared by the tests of its nested class, so a test that needs
 * an account signs up its own instead of counting on earlier state.
 */
using System.Text.RegularExpressions;
using Vantrel.Protocol;
using Vantrel.Server.Media;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Media;

/// <summary>The picture change in three steps: upload address, PUT, confirmation.</summary>
public abstract class PictureUploadTests(ServerFixture server)
{
    [ServerFact]
    public async Task UploadAddressIsAOneTimeAddressOnThisServer()
    {
        // The length is only announced here; nothing is uploaded, so 1000 needs no matching
        // picture.
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var call = await PictureHttp.RetrieveAsync(client, me, 1000);
        // The anchors pin the whole body, so an extra field would fail the test. The literal part
        // is escaped because braces and the dots of the host have a meaning in a pattern, and the
        // key must be exactly 43 URL-safe characters.
        var pattern = "^" + Regex.Escape("{\"UploadUrl\":\"" + server.Host.BaseAddress + "media/uploads/") + "[A-Za-z0-9_-]{43}\"}$";
        Assert.Matches(pattern, call.Body);
        // Account and length are the same as in the first call, so a key computed from those two
        // alone would repeat and fail here.
        var second = await PictureHttp.RetrieveAsync(client, me, 1000);
        Assert.NotEqual(call.Value.UploadUrl, second.Value.UploadUrl);
    }

    [ServerTheory]
    [InlineData("elders.example")]
    [InlineData("elders.example:8443")]
    [InlineData("127.0.0.1:1")]
    public async Task PictureAddressesIgnoreTheHostTheCallerNames(string host)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        // The claim precedes both calls that hand out an address, so the upload address and the
        // picture address are each put to the test.
        client.ClaimHost(host);
        var jpeg = JpegSamples.Square();

        var upload = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;
        // The PUT goes through the separate client of PictureHttp to the address as returned; its
        // 200 shows that the address really leads to this server.
        Assert.Equal(200, (await PictureHttp.PutAsync(upload, jpeg)).Status);
        var confirm = (await PictureHttp.ConfirmAsync(client, me)).Value;

        Assert.StartsWith(server.Host.BaseAddress + "media/uploads/", upload, StringComparison.Ordinal);
        Assert.Equal($"{server.Host.BaseAddress}media/avatars/{me.ID}/1.jpg", confirm.PictureUrl);
    }

    [ServerFact]
    public async Task ConfirmedUploadRaisesTheVersionAndSetsThePictureAddress()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        var address = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;

        var put = await PictureHttp.PutAsync(address, jpeg);
        var confirm = await PictureHttp.ConfirmAsync(client, me);

        Assert.Equal((200, "{}"), (put.Status, put.Body));
        // A new account has version 0, so its first confirmed picture is version 1 and the address
        // ends in 1.jpg.
        var url = $"{server.Host.BaseAddress}media/avatars/{me.ID}/1.jpg";
        Assert.Equal($"{{\"PictureVersion\":1,\"PictureUrl\":\"{url}\"}}", confirm.Body);
        // The user object from the sign-up predates the upload; signing in again shows what the
        // server has kept since the confirmation.
        var signedIn = await Players.SignInAsync(client, me.Email!, Players.Password);
        Assert.Equal((1, url), (signedIn.PictureVersion, signedIn.PictureUrl));
    }

    [ServerFact]
    public async Task PictureIsServedWithImmutableCachingAndItsVersionTag()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        var confirmed = await PictureHttp.UploadAsync(client, me, jpeg);

        var (reply, body) = await PictureHttp.GetAsync(confirmed.PictureUrl!);
        // The tag is the account ID, a hyphen and the version, inside double quotes that belong to
        // the tag itself: account 12 gives "12-1". Without the quotes the header value does not
        // parse.
        var (again, againBody) = await PictureHttp.GetAsync(confirmed.PictureUrl!, $"\"{me.ID}-1\"");

        Assert.Equal(200, (int)reply.StatusCode);
        Assert.Equal(jpeg, body);
        Assert.Equal("image/jpeg", reply.Content.Headers.ContentType!.MediaType);
        Assert.Equal("public, max-age=31536000, immutable", reply.Headers.CacheControl!.ToString());
        Assert.Equal($"\"{me.ID}-1\"", reply.Headers.ETag!.Tag);
        Assert.Equal(304, (int)again.StatusCode);
        Assert.Empty(againBody);
    }

    [ServerFact]
    public async Task NewPictureReplacesTheOldVersion()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        // Different shades make the two uploads different pictures.
        var first = await PictureHttp.UploadAsync(client, me, JpegSamples.Square(shade: 10));
        var second = await PictureHttp.UploadAsync(client, me, JpegSamples.Square(shade: 250));

        Assert.Equal(2, second.PictureVersion);
        Assert.EndsWith($"/media/avatars/{me.ID}/2.jpg", second.PictureUrl, StringComparison.Ordinal);
        // The old address must stop answering instead of showing the new picture: replies are
        // marked immutable, so each version needs an address of its own.
        Assert.Equal(404, (int)(await PictureHttp.GetAsync(first.PictureUrl!)).Reply.StatusCode);
        Assert.Equal(200, (int)(await PictureHttp.GetAsync(second.PictureUrl!)).Reply.StatusCode);
    }

    /// <summary>
    /// The cases are an account ID far above those the tests create, version 0, a wrong extension,
    /// and an escaped climb out of the folder. The slashes stay written as %2F so that the client
    /// does not resolve the dots before sending.
    /// </summary>
    [ServerTheory]
    [InlineData("media/avatars/999999/1.jpg")]
    [InlineData("media/avatars/1/0.jpg")]
    [InlineData("media/avatars/1/1.png")]
    [InlineData("media/avatars/..%2F..%2Fetc/1.jpg")]
    public async Task UnknownPictureAddressesAnswer404(string path)
    {
        var (reply, _) = await PictureHttp.GetAsync(server.Host.BaseAddress + path);
        Assert.Equal(404, (int)reply.StatusCode);
    }

    [ServerFact]
    public async Task RemovedAccountsPictureIsNoLongerServed()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        // The upload comes first because an account without a picture would give a 404 even if
        // removal left pictures behind.
        var confirmed = await PictureHttp.UploadAsync(client, me, JpegSamples.Square());

        var removal = await client.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = Players.Caller(me) });

        Assert.Equal(200, removal.Status);
        Assert.Equal(404, (int)(await PictureHttp.GetAsync(confirmed.PictureUrl!)).Reply.StatusCode);
    }

    [ServerFact]
    public async Task UploadKeysStayOutOfTheLog()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        // The steps are taken one by one here, since UploadAsync does not return the address that
        // holds the key.
        var address = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;
        await PictureHttp.PutAsync(address, jpeg);
        // The next request on the same connection starts only after the upload's log line is written.
        await PictureHttp.GetAsync(server.Host.BaseAddress + "health");

        // The key is the text after the last slash: an address ending in uploads/abc gives abc.
        var key = address[(address.LastIndexOf('/') + 1)..];
        Assert.DoesNotContain(key, server.Log.Text, StringComparison.Ordinal);
        // This proves that the PUT was logged at all; on an empty log the check above would pass
        // without meaning anything. The braces are literal text, not interpolation.
        Assert.Contains("PUT /" + PictureAddresses.UploadPrefix + "{key} answered 200", server.Log.Text, StringComparison.Ordinal);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : PictureUploadTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : PictureUploadTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
