using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Hosting;

namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>A real game server on loopback with its own fresh database, a short wait before a bot joins a random duel, and quick bots.</summary>
public sealed class GamesServer : IAsyncDisposable
{
    /// <summary>How long a random duel waits for a human before a bot joins.</summary>
    public static readonly TimeSpan BOT_WAIT = TimeSpan.FromSeconds(1.5);

    /// <summary>The password of every player <see cref="RegisterAsync"/> makes.</summary>
    public const string PASSWORD = "geheim123";

    private readonly string _dataDirectory;
    private readonly bool _legacySolo;
    private readonly string? _postgres;
    private ServerHost _host;

    private GamesServer(string dataDirectory, bool legacySolo, ServerHost host, string? postgres = null)
    {
        _dataDirectory = dataDirectory;
        _legacySolo = legacySolo;
        _host = host;
        _postgres = postgres;
    }

    /// <summary>The server's base address, ending in "/".</summary>
    public string BaseAddress => _host.BaseAddress.ToString();

    /// <summary>Starts a server with an empty database; with <paramref name="legacySolo"/> it hands out the older game against the hundred as its solo game.</summary>
    public static async Task<GamesServer> StartAsync(bool legacySolo = false)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-games-" + Guid.NewGuid().ToString("N"));
        return new GamesServer(dataDirectory, legacySolo, await StartHostAsync(dataDirectory, "http://127.0.0.1:0", legacySolo));
    }

    /// <summary>Starts a server on the PostgreSQL database of <paramref name="connectionString"/>, which must exist and may be empty.</summary>
    public static async Task<GamesServer> StartOnPostgresAsync(string connectionString)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-games-" + Guid.NewGuid().ToString("N"));
        return new GamesServer(dataDirectory, false, await StartHostAsync(dataDirectory, "http://127.0.0.1:0", false, connectionString), connectionString);
    }

    /// <summary>Starts another instance on the same database (only meaningful on PostgreSQL), on a port of its own; the caller stops it.</summary>
    public Task<ServerHost> StartSecondInstanceAsync() => StartHostAsync(_dataDirectory + "-second", "http://127.0.0.1:0", _legacySolo, _postgres);

    /// <summary>Stops the server and starts it again on the same address and database, as an operator's restart does.</summary>
    public async Task RestartAsync()
    {
        var address = _host.BaseAddress.GetLeftPart(UriPartial.Authority);
        await _host.DisposeAsync();
        _host = await StartHostAsync(_dataDirectory, address, _legacySolo, _postgres);
    }

    private static Task<ServerHost> StartHostAsync(string dataDirectory, string urls, bool legacySolo, string? postgres = null) => ServerHost.StartAsync(
        new ServerOptions
        {
            Urls = urls,
            PostgresConnectionString = postgres,
            DataDirectory = dataDirectory,
            PasswordHashIterations = 1000,
            BotWait = BOT_WAIT,
            // Every test signs up from this machine's one address.
            RateLimits = new RateLimitOptions { RegistrationsPerAddress = 0 },
        },
        builder =>
        {
            // The worker looks for due bot turns often, so a bot joins soon after its wait.
            builder.Configuration["Vantrel:Games:WorkerInterval"] = "00:00:00.100";
            builder.Configuration["Vantrel:Games:BotThinkTime"] = "00:00:00.200";
            builder.Configuration["Vantrel:Games:ServeLegacySolo"] = legacySolo ? "true" : "false";
        });

    /// <summary>Registers a new player straight at the server, signs it in by e-mail, and returns the user with its id and sign-in token.</summary>
    public async Task<User> RegisterAsync()
    {
        var id = Guid.NewGuid().ToString("N")[..8];
        var email = "speler-" + id + "@example.nl";
        await PostAsync<RegisterRequest, RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = "Speler" + id, Email = email, Password = PASSWORD, HasAcceptedGdpr = true },
        });
        var login = await PostAsync<LoginRequest, LoginResponse>(Endpoints.Login, new LoginRequest
        {
            User = new User { Email = email, Password = PASSWORD },
        });
        return login.User!;
    }

    /// <summary>Posts a request the way the client does and decodes the reply; fails on any status but 200.</summary>
    public async Task<TResponse> PostAsync<TRequest, TResponse>(string path, TRequest request)
        where TRequest : Request
        where TResponse : Response, new()
    {
        using var http = new HttpClient();
        using var body = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(request));
        body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(WireHttp.JsonContentType);
        using var reply = await http.PostAsync(BaseAddress + path, body);
        var text = await reply.Content.ReadAsStringAsync();
        Assert.True(200 == (int)reply.StatusCode, path + " answered " + (int)reply.StatusCode + ": " + text);
        return WireJson.DecodeBody<TResponse>(text);
    }

    /// <summary>The correct letter of a handed-out question, looked up in the server's bank: the question itself never carries it.</summary>
    public char CorrectLetter(Question question)
    {
        var catalog = _host.Services.GetRequiredService<GameCatalog>();
        return catalog.Bank.Questions.Single(q => GameCatalog.WireId(q.Id) == question.ID).CorrectLetter;
    }

    /// <summary>The server's services, to read what it stored.</summary>
    public IServiceProvider Services => _host.Services;

    /// <inheritdoc/>
    public async ValueTask DisposeAsync()
    {
        await _host.DisposeAsync();
        try
        {
            Directory.Delete(_dataDirectory, true);
        }
        catch (IOException)
        {
            // A file still held by the stopped server is left for the system's temporary-file cleanup.
        }
    }
}
