using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Social.Network;
using Vantrel.Server.Storage;
using Vantrel.Server.Hosting;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>One real game server on loopback with a fresh SQLite database and outbox, shared by the session tests; every test makes its own players.</summary>
public sealed class SessionServer : IAsyncLifetime
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-session-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new();
    private ServerHost? _host;

    /// <summary>The server's base address, ending in "/".</summary>
    public string BaseAddress => _host!.BaseAddress.ToString();

    /// <summary>The folder mail is written to.</summary>
    public string OutboxPath => Path.Combine(_dataDirectory, "outbox");

    /// <inheritdoc/>
    public async Task InitializeAsync()
    {
        // Fewer hashing rounds keep sign-ins fast; the rules are the same.
        _host = await ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataDirectory = _dataDirectory,
            PasswordHashIterations = 1000,
            // Every test signs up from this machine's one address.
            RateLimits = new RateLimitOptions { RegistrationsPerAddress = 0, ResetsPerAddress = 0, LeadsPerAddress = 0 },
        });
    }

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        _http.Dispose();
        if (_host != null)
        {
            await _host.DisposeAsync();
        }

        try
        {
            Directory.Delete(_dataDirectory, true);
        }
        catch (IOException)
        {
            // A file still held by the stopped server is left for the system's temporary-file cleanup.
        }
    }

    /// <summary>A new unique e-mail address.</summary>
    public static string NewEmail() => "speler-" + Guid.NewGuid().ToString("N")[..12] + "@example.nl";

    /// <summary>A new unique user name of at most 20 characters.</summary>
    public static string NewUsername() => "Speler" + Guid.NewGuid().ToString("N")[..8];

    /// <summary>Registers an account straight at the server, without accepting the terms, the way an older client did.</summary>
    public void RegisterWithoutAcceptance(string username, string email, string password) =>
        Assert.Equal(200, Post(Endpoints.Register, new RegisterRequest { User = new User { Username = username, Email = email, Password = password } }));

    /// <summary>Whether a token sign-in with <paramref name="id"/> and <paramref name="token"/> succeeds right now.</summary>
    public bool TokenSignsIn(int id, string token) =>
        Post(Endpoints.Login, new LoginRequest { User = new User { ID = id, Token = token } }) == 200;

    private int Post(string path, Request record)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, BaseAddress + path)
        {
            Content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(record)),
        };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(WireHttp.JsonContentType);
        using var reply = _http.Send(request);
        return (int)reply.StatusCode;
    }

    /// <summary>The bytes served at an address.</summary>
    public byte[] GetBytes(string url)
    {
        using var reply = _http.Send(new HttpRequestMessage(HttpMethod.Get, url));
        Assert.Equal(200, (int)reply.StatusCode);
        using var body = new MemoryStream();
        reply.Content.ReadAsStream().CopyTo(body);
        return body.ToArray();
    }

    /// <summary>The names and values of the app events the social network logged for a profile.</summary>
    public IReadOnlyList<(string Name, double? Value)> AppEventsOf(string profileId)
    {
        using var scope = _host!.Services.CreateScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        return db.Set<SocialAppEvent>().Where(e => e.ProfileId == profileId).AsEnumerable().Select(e => (e.EventName, e.ValueToSum)).ToList();
    }

    /// <summary>The texts of the mails in the outbox.</summary>
    public IReadOnlyList<string> OutboxMails() =>
        Directory.Exists(OutboxPath) ? Directory.GetFiles(OutboxPath, "*.eml").Select(File.ReadAllText).ToList() : [];

}
