/*
 * Uploads a picture while the server has one public address, restarts it with another or none, and
 * checks the address the player gets at sign-in. Both hosts come from StartAsync and share one
 * data folder, so account and picture survive the restart.
 */
using Microsoft.Data.Sqlite;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Media;

/// <summary>Stored picture addresses follow the server to the address it is reached under after a restart.</summary>
public sealed class PictureAddressRefreshTests : IAsyncLifetime
{
    /// <summary>
    /// The name is unique per test, and nothing creates the folder here, which is why the clean-up
    /// first checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-tests-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(null)]
    [InlineData("https://vantrel.example.nl/")]
    public async Task RestartPointsPictureAddressesAtTheNewAddress(string? publicAddress)
    {
        User me;
        // The block disposes the first host before the second one opens the same database and
        // folder.
        await using (var first = await StartAsync("http://oud.example.nl/"))
        {
            using var client = new WireClient(first.BaseAddress);
            me = await Players.SignUpAsync(client);
            var jpeg = JpegSamples.Square();
            var address = (await PictureHttp.RetrieveAsync(client, me, jpeg.Length)).Value.UploadUrl!;
            // The old public address is not reachable from here; its path is.
            await PictureHttp.PutAsync(address.Replace("http://oud.example.nl/", first.BaseAddress.ToString(), StringComparison.Ordinal), jpeg);
            var confirmed = (await PictureHttp.ConfirmAsync(client, me)).Value;
            // This fixes the starting point: the stored address carries the old host, so a later
            // change must come from the restart.
            Assert.Equal($"http://oud.example.nl/media/avatars/{me.ID}/1.jpg", confirmed.PictureUrl);
        }

        await using var second = await StartAsync(publicAddress);
        using var again = new WireClient(second.BaseAddress);
        var signedIn = await Players.SignInAsync(again, me.Email!, Players.Password);

        // Without a public address the server's own base address takes its place. Both forms end
        // in a slash, so the media path follows directly.
        Assert.Equal($"{publicAddress ?? second.BaseAddress.ToString()}media/avatars/{me.ID}/1.jpg", signedIn.PictureUrl);
        // The example address does not lead to this server, so the picture is fetched only when
        // the address is the local one.
        if (publicAddress is null)
        {
            Assert.Equal(200, (int)(await PictureHttp.GetAsync(signedIn.PictureUrl!)).Reply.StatusCode);
        }
    }

    /// <inheritdoc />
    public Task InitializeAsync() => Task.CompletedTask;

    /// <inheritdoc />
    public Task DisposeAsync()
    {
        // Pooled SQLite connections can keep the database file open after the hosts are gone, and
        // on Windows an open file cannot be deleted.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Port 0 gives each start a free port, so the base address must be read from the host once it
    /// runs.
    /// </summary>
    private Task<ServerHost> StartAsync(string? publicAddress) => ServerHost.StartAsync(new ServerOptions
    {
        Urls = "http://127.0.0.1:0",
        DataDirectory = _folder,
        SqliteFile = "test.db",
        PasswordHashIterations = 1000,
        TrustForwardedHeaders = true,
        PublicBaseAddress = publicAddress,
    }, builder => builder.Logging.ClearProviders());
}
