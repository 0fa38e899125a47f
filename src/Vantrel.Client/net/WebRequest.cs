using System.Net.Http.Headers;
using Vantrel.Engine.Routines;

namespace Vantrel.Client.Net;

/// <summary>One HTTP exchange: built first, sent in the background, then read on the main thread once <see cref="isDone"/>.</summary>
/// <remarks>The transfer writes its results before its task completes, and the routine reads them only after the engine has
/// posted that completion to the main thread, so nothing is shared while the transfer runs.</remarks>
public sealed class WebRequest : IDisposable
{
    private Task? _transfer;
    private CancellationTokenSource? _cancel;

    /// <summary>Builds a request that is not sent yet.</summary>
    public WebRequest(string url, string method, byte[]? body = null, string? contentType = null)
    {
        url = url ?? throw new ArgumentNullException(nameof(url));
        method = method ?? throw new ArgumentNullException(nameof(method));
        this.url = url;
        this.method = method;
        this.body = body;
        this.contentType = contentType;
    }

    /// <summary>The full address.</summary>
    public string url { get; }

    /// <summary>"POST", "PUT" or "GET".</summary>
    public string method { get; }

    /// <summary>The raw body, or null for none.</summary>
    public byte[]? body { get; }

    /// <summary>The one header the client sets: the body's content type, or null.</summary>
    public string? contentType { get; }

    /// <summary>True once the transfer has finished, successfully or not.</summary>
    public bool isDone { get; private set; }

    /// <summary>The transport error text when the transfer itself failed; null when a reply (of any status) arrived.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status of the reply, 0 when none arrived.</summary>
    public int responseCode { get; private set; }

    /// <summary>The reply body as bytes (empty when none).</summary>
    public byte[] downloadedBytes { get; private set; } = [];

    /// <summary>The reply body decoded as UTF-8 text (empty when none).</summary>
    public string downloadedText { get; private set; } = string.Empty;

    /// <summary>Starts the transfer in the background on the shared client; the returned task completes when <see cref="isDone"/>.</summary>
    /// <remarks>Sent from a routine, the transfer is cancelled when that routine is stopped: nobody reads its result any more,
    /// so it must not keep the connection busy.</remarks>
    public Task SendWebRequest()
    {
        if (_transfer != null)
        {
            return _transfer;
        }

        _cancel = Routine.Current is { } routine
            ? CancellationTokenSource.CreateLinkedTokenSource(routine.StopToken)
            : new CancellationTokenSource();
        var token = _cancel.Token;
        _transfer = Task.Run(() => TransferAsync(token));
        return _transfer;
    }

    /// <summary>Releases the request; a transfer still running is cancelled.</summary>
    public void Dispose()
    {
        if (_cancel == null)
        {
            return;
        }

        if (!isDone)
        {
            // The running transfer still watches the source, so it is only cancelled here.
            _cancel.Cancel();
            return;
        }

        // Unhooks a linked source from its routine, which may go on to send many more requests.
        _cancel.Dispose();
        _cancel = null;
    }

    private async Task TransferAsync(CancellationToken token)
    {
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(method), url);
            if (body != null)
            {
                message.Content = new ByteArrayContent(body);
                if (contentType != null)
                {
                    // Exactly the media type, without a charset parameter.
                    message.Content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
                }
            }

            using var response = await WebUtils.Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            downloadedBytes = bytes;
            downloadedText = Protocol.WireJson.Utf8.GetString(bytes);
            responseCode = (int)response.StatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
        {
            error = TransportErrors.Describe(exception);
        }
        finally
        {
            isDone = true;
        }
    }
}
