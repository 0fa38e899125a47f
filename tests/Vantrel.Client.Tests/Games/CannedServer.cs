using System.Net;
using System.Net.Sockets;
using System.Text;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

/// <summary>A loopback HTTP server that answers each call path with a reply set beforehand and records what it received.</summary>
public sealed class CannedServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, (int Status, string Body, TimeSpan Delay)> _replies = [];
    private readonly List<(string Path, string Body)> _received = [];
    private readonly object _gate = new();
    private int _repliesSent;

    /// <summary>Starts listening on a free loopback port.</summary>
    public CannedServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseAddress { get; }

    /// <summary>The paths called so far (without the leading '/'), in order of arrival.</summary>
    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (_gate)
            {
                return _received.Select(r => r.Path).ToList();
            }
        }
    }

    /// <summary>How many replies have been sent in full.</summary>
    public int RepliesSent => Volatile.Read(ref _repliesSent);

    /// <summary>Answers <paramref name="path"/> with <paramref name="response"/> as JSON and status 200.</summary>
    public void Answer<T>(string path, T response)
        where T : Response => Answer(path, 200, WireJson.Serialize(response));

    /// <summary>Answers <paramref name="path"/> with a status and a raw body, after <paramref name="delay"/> when one is given.</summary>
    public void Answer(string path, int status, string body, TimeSpan delay = default)
    {
        lock (_gate)
        {
            _replies[path] = (status, body, delay);
        }
    }

    /// <summary>The last request received on <paramref name="path"/>, decoded.</summary>
    public T LastRequest<T>(string path)
        where T : class
    {
        string body;
        lock (_gate)
        {
            body = _received.Last(r => r.Path == path).Body;
        }

        return WireJson.Deserialize<T>(body);
    }

    /// <inheritdoc/>
    public void Dispose() => _listener.Close();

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

            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var path = context.Request.Url!.AbsolutePath.TrimStart('/');
        (int Status, string Body, TimeSpan Delay) reply;
        lock (_gate)
        {
            _received.Add((path, body));
            reply = _replies.GetValueOrDefault(path, (404, string.Empty, TimeSpan.Zero));
        }

        await Task.Delay(reply.Delay);

        try
        {
            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
            Interlocked.Increment(ref _repliesSent);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}
