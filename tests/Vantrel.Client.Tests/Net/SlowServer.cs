using System.Net;
using System.Text;

namespace Vantrel.Client.Tests.Net;

/// <summary>A local HTTP server on 127.0.0.1 that takes each request in full and then sends its reply slowly, a piece at a
/// time, so that a client can be caught in the middle of a transfer.</summary>
public sealed class SlowServer : LoopbackListener
{
    private volatile string? _outcome;
    private int _piecesSent;

    /// <summary>The start of every reply body; the rest is spaces, which still leave a JSON record valid.</summary>
    public string Head { get; set; } = "{}";

    /// <summary>How many pieces of 1 KiB follow <see cref="Head"/>; the reply's length is announced up front.</summary>
    public int Pieces { get; set; } = 1000;

    /// <summary>The pause before each piece.</summary>
    public TimeSpan Pause { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>The method, path and body length of the first request, once it arrived in full.</summary>
    public (string Method, string Path, long BodyLength)? Received { get; private set; }

    /// <summary>How many pieces of the first reply have been written.</summary>
    public int PiecesSent => Volatile.Read(ref _piecesSent);

    /// <summary>How the first reply ended: "sent" in full, "closed" when the client went away before its end, or null while it runs.</summary>
    public string? Outcome => _outcome;

    /// <summary>Waits, at most <paramref name="bound"/>, for the first reply to end, and tells how it ended (null: still running).</summary>
    public string? WaitForOutcome(TimeSpan bound)
    {
        SpinWait.SpinUntil(() => _outcome != null, bound);
        return _outcome;
    }

    /// <inheritdoc/>
    protected override async Task HandleAsync(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            Received = (context.Request.HttpMethod, context.Request.Url!.AbsolutePath, body.Length);

            var head = Encoding.UTF8.GetBytes(Head);
            var piece = Encoding.UTF8.GetBytes(new string(' ', 1024));
            context.Response.StatusCode = 200;
            context.Response.ContentLength64 = head.Length + ((long)piece.Length * Pieces);
            var output = context.Response.OutputStream;
            await output.WriteAsync(head);
            await output.FlushAsync();
            for (var i = 0; i < Pieces; i++)
            {
                await Task.Delay(Pause);
                await output.WriteAsync(piece);
                await output.FlushAsync();
                Interlocked.Increment(ref _piecesSent);
            }

            // Marked before closing: the client may act on the last piece before the close returns.
            _outcome ??= "sent";
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            _outcome ??= "closed";
        }
    }
}
