/*
 * Reads one server-sent event stream from request to end and turns its lines into calls on the
 * engine's main thread. _Open starts _ReadAsync with the generation it has just made current; the
 * reader posts _HandleOpened, _HandleNotice and finally _HandleEnded, each with that number. Those
 * handlers ignore a number that is no longer current, so whatever a closed stream still posts
 * changes nothing.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Vantrel.Client.Net;
using Vantrel.Engine.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

public sealed partial class ChangeStreamManager
{
    private const string OPENED_COMMENT = ": open";
    private const string EVENT_FIELD = "event: ";
    private const string DATA_FIELD = "data: ";

    // Runs on the thread pool; every result is posted to the main thread, which alone holds the manager's state.
    private async Task _ReadAsync(GameEngine engine, HttpClient http, int generation, string url, byte[] body, CancellationToken cancel)
    {
        var refused = false;
        try
        {
            using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            // This limit covers connecting as well; each line received later starts the 45 seconds
            // again.
            silence.CancelAfter(SILENCE_LIMIT);
            using var message = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(body) };
            message.Content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
            // Returns once the headers are in; buffering the whole body would hold back every line
            // while the stream stays open.
            using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, silence.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                // The server's own refusal (a wrong or revoked token, an old client) is not retried; anything else is.
                refused = (int)response.StatusCode == WireHttp.BackendErrorStatusCode;
                // The finally block still runs and passes the refusal on.
                return;
            }

            using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(silence.Token).ConfigureAwait(false), WireJson.Utf8);
            string? eventName = null;
            string? data = null;
            while (await reader.ReadLineAsync(silence.Token).ConfigureAwait(false) is { } line)
            {
                // Any line counts as a sign of life, even one that no branch below matches.
                silence.CancelAfter(SILENCE_LIMIT);
                // A blank line ends an event: "event: ", "data: " and then an empty line yield one
                // notice.
                if (line.Length == 0)
                {
                    if (eventName == ChangeStreamEndpoints.ChangeEvent && data != null)
                    {
                        var notice = WireJson.Deserialize<ChangeStreamNotice>(data);
                        engine.Post(() => _HandleNotice(generation, notice));
                    }

                    (eventName, data) = (null, null);
                }
                else if (line.StartsWith(OPENED_COMMENT, StringComparison.Ordinal))
                {
                    engine.Post(() => _HandleOpened(generation));
                }
                else if (line.StartsWith(EVENT_FIELD, StringComparison.Ordinal))
                {
                    eventName = line[EVENT_FIELD.Length..];
                }
                else if (line.StartsWith(DATA_FIELD, StringComparison.Ordinal))
                {
                    // A later data line replaces an earlier one, so a notice's JSON must fit on
                    // one line.
                    data = line[DATA_FIELD.Length..];
                }
            }
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException or JsonException
            or ObjectDisposedException)
        {
            // A drop of any kind: the main thread decides whether and when to open the stream again.
        }
        finally
        {
            engine.Post(() => _HandleEnded(generation, refused));
        }
    }
}
