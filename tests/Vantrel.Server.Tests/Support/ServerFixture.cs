using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Tests.Support;

/// <summary>A real server on 127.0.0.1 with a free port and its own fresh database, shared by the tests of one class.</summary>
public abstract class ServerFixture : IAsyncLifetime
{
    private ServerHost? _host;

    /// <summary>Folder for this server's files (SQLite database, outbox).</summary>
    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "vantrel-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>The options the server was started with.</summary>
    public ServerOptions Options { get; } = new();

    /// <summary>The running server.</summary>
    public ServerHost Host => _host ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>Lines the server logged, for checks that secrets stay out of the log.</summary>
    public CapturedLog Log { get; } = new();

    /// <summary>A client that posts records to this server from an address of its own.</summary>
    public WireClient NewClient() => new(Host.BaseAddress);

    /// <inheritdoc />
    public async Task InitializeAsync()
    {
        if (!IsAvailable)
        {
            return;
        }
        Options.Urls = "http://127.0.0.1:0";
        Options.DataDirectory = DataDirectory;
        // Cheap hashes keep the suite fast; the production count is a setting like this one.
        Options.PasswordHashIterations = 1000;
        // Every test client claims its own address, so address limits of one test never reach another.
        Options.TrustForwardedHeaders = true;
        Options.MinimumClientVersion = ProtocolVersion.Current;
        await PrepareDatabaseAsync(Options);
        _host = await ServerHost.StartAsync(Options, builder =>
        {
            builder.Logging.ClearProviders();
            builder.Logging.AddProvider(Log);
            ConfigureServices(builder.Services);
        });
    }

    /// <inheritdoc />
    public async Task DisposeAsync()
    {
        if (_host is not null)
        {
            await _host.DisposeAsync();
        }
        await DropDatabaseAsync();
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }

    /// <summary>Replaces server services for fixtures that simulate failures.</summary>
    protected virtual void ConfigureServices(IServiceCollection services)
    {
    }

    /// <summary>Opens a scope on the server's services, for checks directly against its database.</summary>
    public AsyncServiceScope Scope() => Host.Services.CreateAsyncScope();

    /// <summary>Whether this engine can run here; tests of an unavailable engine are skipped.</summary>
    protected virtual bool IsAvailable => true;

    /// <summary>Creates the fresh database and points <paramref name="options"/> at it.</summary>
    protected abstract Task PrepareDatabaseAsync(ServerOptions options);

    /// <summary>Removes the database after the server has stopped.</summary>
    protected abstract Task DropDatabaseAsync();
}
