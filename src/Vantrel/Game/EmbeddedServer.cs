using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Hosting;

namespace Vantrel.Game;

/// <summary>The game server inside the executable's process: started in the background on a free loopback port, with its database in the data folder, and stopped when the game ends.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    /// <summary>Listen on loopback only, on a port the system picks.</summary>
    public const string LOOPBACK_ANY_PORT = "http://127.0.0.1:0";

    private readonly Task<ServerHost> _host;

    private EmbeddedServer(Task<ServerHost> host)
    {
        _host = host;
        Address = host.ContinueWith(
            t => t.IsCompletedSuccessfully ? t.Result.BaseAddress.ToString() : null,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Completes with the server's base address (ending in "/") once it answers, or with null when it could not start.</summary>
    public Task<string?> Address { get; }

    /// <summary>True once the start has failed (the reason is printed).</summary>
    public bool HasFailed => _host.IsFaulted || _host.IsCanceled;

    /// <summary>Starts the server on a thread-pool thread, so the window can open while the database is brought up to date.</summary>
    public static EmbeddedServer Start(string dataFolder)
    {
        var options = new ServerOptions { Urls = LOOPBACK_ANY_PORT, DataDirectory = dataFolder };
        var host = Task.Run(async () =>
        {
            try
            {
                return await ServerHost.StartAsync(options, static builder =>
                {
                    // The game's console stays quiet: only the server's warnings and errors are printed.
                    builder.Logging.SetMinimumLevel(LogLevel.Warning);

                    // Ctrl+C and SIGTERM belong to the window, which closes and then stops the server;
                    // the server reacting on its own would leave a window without a server.
                    builder.Services.AddSingleton<IHostLifetime, WindowOwnedLifetime>();
                });
            }
            catch (Exception e)
            {
                // No screen of the client could help (a corrupt or read-only database): the game ends with the reason.
                await Console.Error.WriteLineAsync(StartFailure.Describe(e, options).Sentence);
                throw;
            }
        });
        return new EmbeddedServer(host);
    }

    /// <summary>Waits for a start still in progress, then stops the server and closes its database.</summary>
    public async ValueTask DisposeAsync()
    {
        ServerHost host;
        try
        {
            host = await _host;
        }
        catch (Exception)
        {
            // It never started: nothing to stop, and the reason was printed at the time.
            return;
        }

        await host.DisposeAsync();
    }

    private sealed class WindowOwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
