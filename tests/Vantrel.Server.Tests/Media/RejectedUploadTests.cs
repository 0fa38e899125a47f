/*
 * Covers the ways a picture change can be refused: a faulty body, a bad announced length, a used,
 * expired or unknown address, another player's upload and a wrong token. The tests take the same
 * steps as an accepted change, spoil one of them, and compare the reply with the exact Dutch text,
 * so rewording a message on the server means changing it here too. Where it matters they go on to
 * confirm or sign in, to show that the refusal left the account's picture version as it should be.
 * The nested classes run everything on SQLite and on PostgreSQL.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Media;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Media;

/// <summary>Uploads and confirmations the server refuses, each with its Dutch 555 and without changing the picture.</summary>
public abstract class RejectedUploadTests(ServerFixture server)
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory data names a fault and the test builds
    /// the matching bytes from it.
    /// </summary>
    public enum Fault
    {
        PngContentType,
        /// <summary>
        /// Sent as application/octet-stream, not without the header: PutAsync always sets a type.
        /// </summary>
        NoContentType,
        /// <summary>
        /// Shorter than the announced length; the picture itself is intact.
        /// </summary>
        ShorterBody,
        LongerBody,
        PngBytes,
        RandomBytes,
        /// <summary>
        /// The first half of a real JPEG, announced with its own length so that only the missing
        /// end is wrong.
        /// </summary>
        CutOffJpeg,
        /// <summary>
        /// A body of 300 KiB, or 307200 bytes, behind the announced length of a small picture.
        /// </summary>
        OversizedBody,
    }

    [ServerTheory]
    [InlineData(Fault.PngContentType, "Alleen JPEG-foto's kunnen worden geüpload.")]
    [InlineData(Fault.NoContentType, "Alleen JPEG-foto's kunnen worden geüpload.")]
    [InlineData(Fault.ShorterBody, "De foto is niet volledig ontvangen. Probeer het opnieuw.")]
    [InlineData(Fault.LongerBody, "De foto is niet volledig ontvangen. Probeer het opnieuw.")]
    [InlineData(Fault.OversizedBody, "De foto is niet volledig ontvangen. Probeer het opnieuw.")]
    [InlineData(Fault.PngBytes, "Het bestand is geen geldige JPEG-foto. Kies een andere foto.")]
    [InlineData(Fault.RandomBytes, "Het bestand is geen geldige JPEG-foto. Kies een andere foto.")]
    [InlineData(Fault.CutOffJpeg, "Het bestand is geen geldige JPEG-foto. Kies een andere foto.")]
    public async Task FaultyUploadIsRefusedAndNothingCanBeConfirmed(Fault fault, string message)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        // Each arm yields the announced length, the body and the Content-Type. Outside the three
        // length faults the announced length equals the body's, so the refusal must come from the
        // type or the content. RandomBytes is a fixed pattern starting 0, 7, 14, the same on each
        // run. CutOffJpeg is handled by the discard arm, so a new member of Fault without an arm
        // of its own would silently be tested as a cut-off JPEG.
        var (announced, body, type) = fault switch
        {
            Fault.PngContentType => (jpeg.Length, jpeg, "image/png"),
            Fault.NoContentType => (jpeg.Length, jpeg, "application/octet-stream"),
            Fault.ShorterBody => (jpeg.Length + 10, jpeg, WireHttp.PictureContentType),
            Fault.LongerBody => (jpeg.Length - 10, jpeg, WireHttp.PictureContentType),
            Fault.OversizedBody => (jpeg.Length, new byte[300 * 1024], WireHttp.PictureContentType),
            Fault.PngBytes => (JpegSamples.Png().Length, JpegSamples.Png(), WireHttp.PictureContentType),
            Fault.RandomBytes => (2000, Enumerable.Range(0, 2000).Select(i => (byte)(i * 7)).ToArray(), WireHttp.PictureContentType),
            _ => (jpeg.Length / 2, jpeg[..(jpeg.Length / 2)], WireHttp.PictureContentType),
        };
        var address = (await PictureHttp.RetrieveAsync(client, me, announced)).Value.UploadUrl!;

        var put = await PictureHttp.PutAsync(address, body, type);
        // Confirming after the refused PUT checks that no part of the faulty upload was kept as a
        // picture waiting for confirmation.
        var confirm = await PictureHttp.ConfirmAsync(client, me);

        Assert.Equal(("Foto uploaden mislukt", message, ErrorCode.Stay), (put.Error.Title, put.Error.Message, put.Error.OnError));
        Assert.Equal("Er is geen nieuwe foto ontvangen. Probeer het opnieuw.", confirm.Error.Message);
        // Version 0 is that of an account that never had a picture; the fresh sign-in reads it
        // from the server.
        Assert.Equal(0, (await Players.SignInAsync(client, me.Email!, Players.Password)).PictureVersion);
    }

    /// <summary>
    /// The upper case is taken from the server's own limit and moves with it, while the expected
    /// message below has 256 kB written out; a new limit means changing that text as well.
    /// </summary>
    [ServerTheory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(PictureService.MaxPictureBytes + 1)]
    public async Task AnnouncedLengthOutsideOneByteTo256KiBIsRefused(long length)
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var call = await PictureHttp.RetrieveAsync(client, me, length);
        Assert.Equal("""{"Title":"Foto uploaden mislukt","Message":"De foto is leeg of groter dan 256 kB. Kies een andere foto.","OnError":3}""", call.Body);
        Assert.Equal(555, call.Status);
    }

    [ServerFact]
    public async Task UploadAddressWorksOnce()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        var address = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;

        var first = await PictureHttp.PutAsync(address, jpeg);
        // Same address and same valid bytes as the first PUT, so only the reuse can cause the
        // refusal.
        var second = await PictureHttp.PutAsync(address, jpeg);

        Assert.Equal(200, first.Status);
        Assert.Equal("Het uploadadres is verlopen of al gebruikt. Probeer het opnieuw.", second.Error.Message);
    }

    [ServerFact]
    public async Task UploadsRacingForOneAddressSucceedOnce()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        var address = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;

        // WhenAll runs through the whole sequence before waiting, so the six PUTs are under way
        // together instead of one after another.
        var puts = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => PictureHttp.PutAsync(address, jpeg)));

        // Which PUT wins is not predictable, so the statuses are sorted: the one 200 comes first,
        // then the five 555s.
        Assert.Equal([200, 555, 555, 555, 555, 555], puts.Select(p => p.Status).Order());
        Assert.Equal(1, (await PictureHttp.ConfirmAsync(client, me)).Value.PictureVersion);
    }

    [ServerFact]
    public async Task ExpiredUploadAddressIsRefused()
    {
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        var address = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;
        using (var scope = server.Host.Services.CreateScope())
        {
            // Ten minutes are not waited for: the address is made to have run out.
            var expired = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 1;
            // The address must exist before this update, and the filter on the account leaves
            // uploads of other tests on the shared server alone. ExecuteUpdateAsync writes to the
            // database at once, without SaveChanges.
            await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<PictureUpload>().Where(u => u.AccountId == me.ID)
                .ExecuteUpdateAsync(set => set.SetProperty(u => u.ExpiresAtMs, expired));
        }

        var put = await PictureHttp.PutAsync(address, jpeg);

        Assert.Equal("Het uploadadres is verlopen of al gebruikt. Probeer het opnieuw.", put.Error.Message);
    }

    /// <summary>
    /// A key that is too short, a plain key that was not handed out, an escaped path climb and an
    /// escaped piece of SQL all get the answer of an expired or used address, so the reply does not
    /// tell the cases apart.
    /// </summary>
    [ServerTheory]
    [InlineData("media/uploads/abc")]
    [InlineData("media/uploads/AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("media/uploads/..%2F..%2Fvantrel.db")]
    [InlineData("media/uploads/%27%20OR%201%3D1%20--%20xxxxxxxxxxxxxxxxxxxxxxxxxx")]
    public async Task UnknownUploadAddressIsRefused(string path)
    {
        var put = await PictureHttp.PutAsync(server.Host.BaseAddress + path, JpegSamples.Square());
        Assert.Equal(("Foto uploaden mislukt", "Het uploadadres is verlopen of al gebruikt. Probeer het opnieuw."), (put.Error.Title, put.Error.Message));
    }

    [ServerFact]
    public async Task AnotherPlayersUploadCannotBeConfirmed()
    {
        using var client = server.NewClient();
        var owner = await Players.SignUpAsync(client);
        var other = await Players.SignUpAsync(client);
        var jpeg = JpegSamples.Square();
        var address = (await PictureHttp.RetrieveAsync(client, owner, jpeg.Length)).Value.UploadUrl!;
        Assert.Equal(200, (await PictureHttp.PutAsync(address, jpeg)).Status);

        // The other player tries first, while the upload is still waiting; after the owner's
        // confirmation a refusal would prove nothing. The owner's success afterwards shows that
        // the failed attempt did not use up the upload.
        var stolen = await PictureHttp.ConfirmAsync(client, other);
        var own = await PictureHttp.ConfirmAsync(client, owner);

        Assert.Equal("Er is geen nieuwe foto ontvangen. Probeer het opnieuw.", stolen.Error.Message);
        Assert.Equal(1, own.Value.PictureVersion);
    }

    [ServerFact]
    public async Task GuessedTokenGetsNoUploadAddress()
    {
        using var client = server.NewClient();
        var victim = await Players.SignUpAsync(client);
        // The ID belongs to a real account, so the token is the only thing wrong.
        var guess = new User { ID = victim.ID, Token = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA" };

        var call = await PictureHttp.RetrieveAsync(client, guess, 1000);

        Assert.Equal(ErrorCode.BackToLogin, call.Error.OnError);
        // The confirmation is a separate call with its own check of the token, so it is tried as
        // well.
        Assert.Equal(ErrorCode.BackToLogin, (await PictureHttp.ConfirmAsync(client, guess)).Error.OnError);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(SqliteServer server) : RejectedUploadTests(server), IClassFixture<SqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(PostgresServer server) : RejectedUploadTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
