using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantrel.Client.Tests.Net;

/// <summary>A local HTTP server on 127.0.0.1 that answers each request from a script: a status and a body, or no answer until released.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<RecordedRequest> _requests = [];
    private readonly object _gate = new();

    /// <summary>Starts listening on a free loopback port.</summary>
    public ScriptedServer()
    {
        Port = FreePort();
        BaseAddress = $"http://127.0.0.1:{Port}/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>A request as the server received it.</summary>
    public sealed record RecordedRequest(string Method, string Path, string? ContentType, string Body, IReadOnlyList<string> HeaderNames);

    /// <summary>The port listened on.</summary>
    public int Port { get; }

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseAddress { get; }

    /// <summary>The reply to the next requests: status and body; null holds the reply until <see cref="ReleaseHeldReplies"/>.</summary>
    public (int Status, string Body)? Reply { get; set; } = (200, "{}");

    /// <summary>The requests received so far.</summary>
    public IReadOnlyList<RecordedRequest> Requests
    {
        get
        {
            lock (_gate)
            {
                return [.. _requests];
            }
        }
    }

    /// <summary>Lets held requests be answered with <see cref="LateReply"/>.</summary>
    public void ReleaseHeldReplies() => _release.TrySetResult();

    /// <summary>The answer given to held requests once released.</summary>
    public (int Status, string Body) LateReply { get; set; } = (200, "{}");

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
    public void Dispose()
    {
        _release.TrySetResult();
        _listener.Close();
    }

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

            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var reply = Reply;
        lock (_gate)
        {
            _requests.Add(new RecordedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType, body, [.. context.Request.Headers.AllKeys!]));
        }

        if (reply == null)
        {
            await _release.Task;
            reply = LateReply;
        }

        try
        {
            var bytes = Encoding.UTF8.GetBytes(reply.Value.Body);
            context.Response.StatusCode = reply.Value.Status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}
