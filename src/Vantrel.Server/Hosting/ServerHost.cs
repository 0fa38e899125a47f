using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Hosting;

/// <summary>The game server as an object: builds the app from <see cref="ServerOptions"/>, upgrades the schema, starts Kestrel and stops it.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    private readonly WebApplication _app;

    private ServerHost(WebApplication app, Uri baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>The address the server answers on, ending in "/" (with the real port when port 0 was asked for).</summary>
    public Uri BaseAddress { get; }

    /// <summary>The server's services, for hosts and tests that need one directly.</summary>
    public IServiceProvider Services => _app.Services;

    /// <summary>Builds the server, brings the database schema up to date and starts listening.</summary>
    /// <param name="options">What to listen on and where to store data.</param>
    /// <param name="configure">Optional changes to the builder before the app is built (logging, replaced services).</param>
    /// <param name="cancellationToken">Cancels the start.</param>
    /// <remarks>The database's first use (data access set up, the file opened, the schema checked) is the longest part of
    /// a start, so the web server starts at the same time; whatever reaches it meanwhile waits for the database. The
    /// returned server has both done.</remarks>
    public static async Task<ServerHost> StartAsync(ServerOptions options, Action<WebApplicationBuilder>? configure = null,
        CancellationToken cancellationToken = default)
    {
        var starting = new StartPhase();
        var listening = options.ListenSocket?.LocalEndPoint as System.Net.IPEndPoint;
        var app = Build(options, configure, starting);
        var started = false;
        try
        {
            var database = Task.Run(() => PrepareDatabaseAsync(app, cancellationToken), CancellationToken.None);
            Exception? listenFailure = null;
            try
            {
                await app.StartAsync(cancellationToken);
                started = true;
            }
            catch (Exception e)
            {
                listenFailure = e;
            }
            // A database that cannot be used is the reason to report, even when listening failed too.
            await database;
            if (listenFailure is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(listenFailure);
            }
        }
        catch
        {
            app.Services.GetRequiredService<DatabaseReady>().Complete(false);
            if (started)
            {
                await app.StopAsync(CancellationToken.None);
            }
            await app.DisposeAsync();
            throw;
        }
        finally
        {
            starting.Active = false;
        }
        if (listening is { } given)
        {
            return new ServerHost(app, new UriBuilder(Uri.UriSchemeHttp, given.Address.ToString(), given.Port, "/").Uri);
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        // Kestrel reports a wildcard host as "[::]" or "0.0.0.0"; callers on this machine use loopback.
        var uri = new UriBuilder(address.Replace("://[::]", "://localhost", StringComparison.Ordinal)
            .Replace("://0.0.0.0", "://127.0.0.1", StringComparison.Ordinal)) { Path = "/" }.Uri;
        return new ServerHost(app, uri);
    }

    /// <summary>Completes when the server has been asked to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    /// <summary>Stops listening and releases the server.</summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private static WebApplication Build(ServerOptions options, Action<WebApplicationBuilder>? configure, StartPhase starting)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            ApplicationName = typeof(ServerHost).Assembly.GetName().Name,
        });
        if (options.ListenSocket == null)
        {
            builder.WebHost.UseUrls(options.Urls);
        }
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            if (options.ListenSocket is { } socket)
            {
                kestrel.ListenHandle((ulong)socket.SafeHandle.DangerousGetHandle());
            }
            // The largest body is a profile picture; JSON bodies have their own, smaller limit.
            kestrel.Limits.MaxRequestBodySize = 1024 * 1024;
            kestrel.AddServerHeader = false;
        });
        builder.Logging.ClearProviders();
        if (options.JsonLogs)
        {
            builder.Logging.AddJsonConsole();
        }
        else
        {
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        }
        // The framework's own request lines carry full URLs; ours carry route templates only.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.EntityFrameworkCore", LogLevel.Warning);
        // A start that fails is reported by whoever started the server, in one sentence; the hosting and database
        // connection logs would repeat it with a stack trace.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", level => level >= LogLevel.Warning && !(starting.Active && level >= LogLevel.Error));
        builder.Logging.AddFilter("Microsoft.EntityFrameworkCore.Database.Connection", level => level >= LogLevel.Warning && !(starting.Active && level >= LogLevel.Error));

        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddVantrelDb(options);
        builder.Services.AddRequestRateLimits(options.RateLimits);
        builder.Services.AddSingleton<HealthCheck>();
        builder.Services.AddSingleton<DatabaseReady>();
        Features.AddServices(builder.Services, options);
        configure?.Invoke(builder);

        var app = builder.Build();
        if (options.TrustForwardedHeaders)
        {
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarded.KnownIPNetworks.Clear();
            forwarded.KnownProxies.Clear();
            // With proxies named, a caller that reaches the server directly cannot claim another address.
            foreach (var proxy in options.TrustedProxies)
            {
                forwarded.KnownProxies.Add(System.Net.IPAddress.Parse(proxy));
            }
            app.UseForwardedHeaders(forwarded);
        }
        app.UseMiddleware<DatabaseReadyGate>();
        app.UseMiddleware<RequestLogging>();
        app.UseMiddleware<WireErrorMiddleware>();
        app.UseRateLimiter();
        app.UseMiddleware<RequestConnection>();
        app.MapGet("/health", HealthCheck.CheckAsync);
        Features.Map(app);
        return app;
    }

    // Brings the schema up to date; the first context also sets up data access (its model and services) for every later one.
    private static async Task PrepareDatabaseAsync(WebApplication app, CancellationToken cancellationToken)
    {
        var ready = app.Services.GetRequiredService<DatabaseReady>();
        try
        {
            await using (var scope = app.Services.CreateAsyncScope())
            {
                var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
                await SchemaMigrator.UpgradeAsync(db, app.Logger, cancellationToken);
            }
            ready.Complete(true);
        }
        catch
        {
            ready.Complete(false);
            throw;
        }
    }

    private sealed class StartPhase
    {
        public volatile bool Active = true;
    }
}
