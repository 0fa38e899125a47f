using System.Net;
using System.Text;

namespace Vantrel.Client.Tests.Net;

/// <summary>A local HTTP server on 127.0.0.1 that records every request and answers it with the status and body its subclass chooses.</summary>
public abstract class LoopbackServer : LoopbackListener
{
    private readonly List<RecordedRequest> _requests = [];
    private readonly object _gate = new();
    private int _repliesSent;
    private int _repliesDone;

    /// <summary>A request as the server received it; <see cref="Path"/> keeps its leading '/'.</summary>
    public sealed record RecordedRequest(string Method, string Path, string? ContentType, string Body, IReadOnlyList<string> HeaderNames);

    /// <summary>The requests received so far, in order of arrival.</summary>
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

    /// <summary>How many replies have been sent in full.</summary>
    public int RepliesSent => Volatile.Read(ref _repliesSent);

    /// <summary>How many replies are over: sent in full, or dropped because the client had gone (a stopped call cancels its transfer).</summary>
    public int RepliesDone => Volatile.Read(ref _repliesDone);

    /// <summary>Chooses the reply to <paramref name="request"/> when it arrives, before it is recorded; the task may complete later to hold the reply back.</summary>
    protected abstract Task<(int Status, string Body)> ChooseReply(RecordedRequest request);

    /// <inheritdoc/>
    protected override async Task HandleAsync(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var request = new RecordedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType, body, [.. context.Request.Headers.AllKeys!]);
        var reply = ChooseReply(request);
        lock (_gate)
        {
            _requests.Add(request);
        }

        var (status, text) = await reply;
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
            Interlocked.Increment(ref _repliesSent);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
        }
        finally
        {
            Interlocked.Increment(ref _repliesDone);
        }
    }
}
