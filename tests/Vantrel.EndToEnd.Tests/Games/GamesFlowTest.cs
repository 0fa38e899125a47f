namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>Base of the game flow tests: a fresh games server per test and a headless client on it.</summary>
public abstract class GamesFlowTest : IAsyncLifetime
{
    private GamesServer? _server;
    private GamesClient? _client;

    /// <summary>The test's games server.</summary>
    protected GamesServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>The test's client, made on first use inside the test, since the engine is bound to the test's own flow of execution.</summary>
    protected GamesClient Client => _client ??= new GamesClient(Server);

    /// <inheritdoc/>
    public async Task InitializeAsync()
    {
        _server = await GamesServer.StartAsync();
    }

    /// <inheritdoc/>
    public async Task DisposeAsync()
    {
        _client?.Dispose();
        if (_server != null)
        {
            await _server.DisposeAsync();
        }
    }
}
