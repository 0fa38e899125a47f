/*
 * Gives each path one fixed behaviour that a picture download has to cope with. HandleAsync
 * chooses by path and leaves the sending to WriteAsync or Redirect, which also close the response.
 * The slow path waits on a signal that only Dispose gives, so disposing the host is what ends a
 * waiting request.
 */
using System.Net;

namespace Vantrel.Client.Tests.Net;

/// <summary>A picture host that misbehaves on purpose, one way per path: too large, too slow, redirecting here or elsewhere.</summary>
public sealed class PictureHost : LoopbackListener
{
    /// <summary>The small body of a good picture.</summary>
    public static readonly byte[] Small = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3];

    /// <summary>
    /// With this option the waiting handler resumes on another thread and not inside the
    /// TrySetResult call in Dispose.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <inheritdoc/>
    public override void Dispose()
    {
        // Releases the slow requests before the listener closes, so their handlers don't wait for
        // ever. TrySetResult, unlike SetResult, doesn't throw when Dispose runs twice.
        _release.TrySetResult();
        base.Dispose();
    }

    /// <inheritdoc/>
    protected override async Task HandleAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/small":
                    await WriteAsync(response, Small, declareLength: true);
                    break;
                case "/exactly-the-limit":
                    await WriteAsync(response, new byte[1024 * 1024], declareLength: true);
                    break;
                case "/large-declared":
                    // One byte over 1 MiB, and declared, so a client can refuse it from the header
                    // alone.
                    await WriteAsync(response, new byte[1024 * 1024 + 1], declareLength: true);
                    break;
                case "/large-chunked":
                    // The length is not declared, so a client has to count the bytes as they come
                    // in.
                    await WriteAsync(response, new byte[3 * 1024 * 1024], declareLength: false);
                    break;
                case "/slow":
                    await _release.Task;
                    break;
                case "/redirect-here":
                    Redirect(response, "/small");
                    break;
                case "/redirect-elsewhere":
                    Redirect(response, $"http://localhost:{Port}/small");
                    break;
                case "/redirect-loop":
                    // Points back at itself, so it ends only when the client stops following.
                    Redirect(response, "/redirect-loop");
                    break;
                default:
                    response.StatusCode = 404;
                    response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or IOException)
        {
            // The client gave up first, as it should.
        }
    }

    private static void Redirect(HttpListenerResponse response, string location)
    {
        response.StatusCode = 302;
        response.RedirectLocation = location;
        response.Close();
    }

    private static async Task WriteAsync(HttpListenerResponse response, byte[] body, bool declareLength)
    {
        response.StatusCode = 200;
        // The length or the chunked mode has to be chosen before the first write, because that
        // write sends the headers.
        if (declareLength)
        {
            response.ContentLength64 = body.Length;
        }
        else
        {
            response.SendChunked = true;
        }
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }
}
