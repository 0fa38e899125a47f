using System.Net;
using System.Net.Sockets;

namespace Vantrel.Client.Tests.Net;

/// <summary>An HTTP listener on a free 127.0.0.1 port that hands each request to <see cref="HandleAsync"/> on its own task.</summary>
public abstract class LoopbackListener : IDisposable
{
    private readonly HttpListener _listener = new();

    /// <summary>Starts listening on a free loopback port.</summary>
    protected LoopbackListener()
    {
        Port = FreePort();
        BaseAddress = $"http://127.0.0.1:{Port}/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>The port listened on.</summary>
    public int Port { get; }

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseAddress { get; }

    /// <summary>A free loopback port that nothing listens on (for refused connections).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <inheritdoc/>
    public virtual void Dispose()
    {
        _listener.Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Reads the request and writes the reply.</summary>
    protected abstract Task HandleAsync(HttpListenerContext context);

    private async Task AcceptLoop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => HandleAsync(context));
        }
    }
}
