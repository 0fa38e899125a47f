using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Hosting;

namespace Vantrel.Game;

/// <summary>The game server inside the executable's process: started in the background on a free loopback port, with its database in the data folder, and stopped when the game ends.</summary>
/// <remarks>The port is bound and listening before the server starts, so its address is known at once: the client starts
/// with the window, and a request it sends early waits in the socket's queue, or inside the server until its database
/// is ready.</remarks>
public sealed class EmbeddedServer : IAsyncDisposable
{
    /// <summary>Listen on loopback only, on a port the system picks.</summary>
    public const string LOOPBACK_ANY_PORT = "http://127.0.0.1:0";

    // Connections the socket holds while the server starts: far more than one client opens.
    private const int LISTEN_BACKLOG = 128;

    private readonly Task<ServerHost> _host;
    private readonly Socket? _listener;

    private EmbeddedServer(Task<ServerHost> host, Socket? listener, string? address)
    {
        _host = host;
        _listener = listener;
        Address = address != null
            ? Task.FromResult<string?>(address)
            : host.ContinueWith(
                t => t.IsCompletedSuccessfully ? t.Result.BaseAddress.ToString() : null,
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
    }

    /// <summary>The server's base address (ending in "/"): known at once when the port could be bound ahead, else once the server answers; null when it could not start.</summary>
    public Task<string?> Address { get; }

    /// <summary>Completes when the server answers requests, or has failed to start.</summary>
    public Task Started => _host;

    /// <summary>True once the start has failed (the reason is printed).</summary>
    public bool HasFailed => _host.IsFaulted || _host.IsCanceled;

    /// <summary>Starts the server on a thread-pool thread, so the window can open while the database is brought up to date.</summary>
    public static EmbeddedServer Start(string dataFolder)
    {
        var listener = BindLoopback();
        var options = new ServerOptions { Urls = LOOPBACK_ANY_PORT, DataDirectory = dataFolder, ListenSocket = listener };
        var address = listener?.LocalEndPoint is IPEndPoint bound ? $"http://{bound.Address}:{bound.Port}/" : null;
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
                // The port is closed, so a request waiting in its queue is turned away.
                listener?.Dispose();
                await Console.Error.WriteLineAsync(StartFailure.Describe(e, options).Sentence);
                throw;
            }
        });
        return new EmbeddedServer(host, listener, address);
    }

    // A loopback socket on a port the system picks, listening already; null where that fails, and the server then binds
    // its own port as it starts.
    private static Socket? BindLoopback()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen(LISTEN_BACKLOG);
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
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
        // The server has stopped accepting on the port; closing it turns away whoever still knocks.
        _listener?.Dispose();
    }

    private sealed class WindowOwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
