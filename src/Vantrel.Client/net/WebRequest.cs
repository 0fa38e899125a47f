using System.Net.Http.Headers;
using Vantrel.Client.Core;
using Vantrel.Engine.Routines;

namespace Vantrel.Client.Net;

/// <summary>One HTTP exchange: built first, sent in the background, then read on the main thread once <see cref="isDone"/>.</summary>
/// <remarks>The transfer writes its results before its task completes, and the routine reads them only after the engine has
/// posted that completion to the main thread, so nothing is shared while the transfer runs.</remarks>
public sealed class WebRequest : IDisposable
{
    private readonly ClientHttp _http;
    private Task? _transfer;
    private CancellationTokenSource? _cancel;

    /// <summary>Builds a request that is not sent yet, to go out on <paramref name="http"/>; <paramref name="limits"/> bounds a GET's reply (size, time, redirects).</summary>
    public WebRequest(ClientHttp http, string url, string method, byte[]? body = null, string? contentType = null, DownloadLimits? limits = null)
    {
        _http = http ?? throw new ArgumentNullException(nameof(http));
        url = url ?? throw new ArgumentNullException(nameof(url));
        method = method ?? throw new ArgumentNullException(nameof(method));
        this.url = url;
        this.method = method;
        this.body = body;
        this.contentType = contentType;
        this.limits = limits;
    }

    /// <summary>The full address.</summary>
    public string url { get; }

    /// <summary>"POST", "PUT" or "GET".</summary>
    public string method { get; }

    /// <summary>The raw body, or null for none.</summary>
    public byte[]? body { get; }

    /// <summary>The one header the client sets: the body's content type, or null.</summary>
    public string? contentType { get; }

    /// <summary>The bounds of a limited download, or null for a server call.</summary>
    public DownloadLimits? limits { get; }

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

    /// <summary>Starts the transfer in the background on its client's connections; the returned task completes when <see cref="isDone"/>.</summary>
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
            if (limits != null)
            {
                await LimitedDownloadAsync(limits, token).ConfigureAwait(false);
                return;
            }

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

            using var response = await _http.Calls.SendAsync(message, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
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

    // A picture address comes from another player, so its host may be anyone's: bounded in size and time, and never
    // sent on to another host.
    private async Task LimitedDownloadAsync(DownloadLimits bounds, CancellationToken token)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
        timeout.CancelAfter(bounds.Timeout);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            error = "Address refused";
            return;
        }

        for (var redirects = 0; ; redirects++)
        {
            using var message = new HttpRequestMessage(new HttpMethod(method), address);
            using var response = await _http.Downloads.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                var next = new Uri(address, location);
                if (redirects >= bounds.MaxRedirects
                    || Uri.Compare(next, address, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) != 0)
                {
                    error = "Redirect refused";
                    return;
                }

                address = next;
                continue;
            }

            if (response.Content.Headers.ContentLength > bounds.MaxBytes)
            {
                error = "Reply too large";
                return;
            }

            var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                using var kept = new MemoryStream();
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false)) > 0)
                {
                    if (kept.Length + read > bounds.MaxBytes)
                    {
                        error = "Reply too large";
                        return;
                    }

                    kept.Write(buffer, 0, read);
                }

                downloadedBytes = kept.ToArray();
            }

            responseCode = status;
            return;
        }
    }
}
