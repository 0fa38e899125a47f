/*
 * Starts a real server with the test network switched off and checks what remains: its paths are
 * not found and the game's Facebook sign-in is refused. xUnit runs InitializeAsync before the test
 * and DisposeAsync after it, and the two share the host and a temporary data folder.
 */
using Microsoft.Data.Sqlite;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>A server that does not offer the test social network answers its paths with 404 and refuses social sign-ins.</summary>
public sealed class TestNetworkGateTests : IAsyncLifetime
{
    /// <summary>
    /// The random part keeps test runs from sharing a database file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until InitializeAsync has started the server, which is why the test may use it with
    /// "!".
    /// </summary>
    private ServerHost? _host;

    [Fact]
    public async Task SwitchedOffNetworkIsNotFoundAndFacebookSignInIsRefused()
    {
        using var client = new WireClient(_host!.BaseAddress);
        using var http = new HttpClient { BaseAddress = _host.BaseAddress };

        using var profiles = await http.GetAsync("social/profiles");
        using var login = await http.PostAsync("social/login", new StringContent("""{"profile_id":"100001","permissions":[]}"""));
        var signIn = await client.PostAsync<SocialLoginResponse>(Endpoints.FacebookLogin, new FacebookLoginRequest { AccessToken = "x", Username = "Jan B" });

        Assert.Equal((404, 404), ((int)profiles.StatusCode, (int)login.StatusCode));
        Assert.Equal("""{"Title":"Inloggen met Facebook niet mogelijk","Message":"Inloggen met Facebook is op deze server niet beschikbaar. Log in met je e-mailadres.","OnError":3}""", signIn.Body);
    }

    /// <inheritdoc />
    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port; the test reads the real one from BaseAddress.
        _host = await ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataDirectory = _folder,
            SqliteFile = "test.db",
            TrustForwardedHeaders = true,
            TestSocialNetwork = false,
        }, builder => builder.Logging.ClearProviders());
    }

    /// <inheritdoc />
    public async Task DisposeAsync()
    {
        if (_host is not null)
        {
            await _host.DisposeAsync();
        }
        // Pooled connections can keep the database file open after the host has stopped, which
        // would make deleting the folder fail on Windows.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
