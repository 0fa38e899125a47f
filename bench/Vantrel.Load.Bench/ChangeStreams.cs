/*
 * Holds many long-lived HTTP responses open at once and turns their event text into callbacks.
 * OpenAsync posts the request, starts ReadAsync as a background task and waits until that task
 * sees the server's ": open" line. From then on the task alone owns the response and calls the
 * callback for each notice. All streams share one cancellation source, so DisposeAsync ends them
 * together.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>Many players' open change streams, read as the game client reads them; each notice is handed to a callback with its room ids.</summary>
public sealed class ChangeStreams : IAsyncDisposable
{
    private readonly List<HttpClient> _clients;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Task> _readers = [];
    /// <summary>
    /// Raised by the reader tasks on different threads, hence Interlocked and Volatile; it counts
    /// confirmations and does not fall when a stream ends.
    /// </summary>
    private int _open;

    /// <summary>Streams spread over the given instances.</summary>
    public ChangeStreams(IReadOnlyList<Uri> instances)
    {
        _clients = instances.Select(address => new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = Timeout.InfiniteTimeSpan })
        {
            BaseAddress = address,
            Timeout = Timeout.InfiniteTimeSpan,
        }).ToList();
    }

    /// <summary>How many streams the server has confirmed open.</summary>
    public int Open => Volatile.Read(ref _open);

    /// <summary>Opens the stream of <paramref name="caller"/> (the <paramref name="index"/>-th, which picks its instance) and returns once the server has confirmed it.</summary>
    public async Task OpenAsync(int index, User caller, string address, Action<IReadOnlyList<int>, long> onNotice)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, ChangeStreamEndpoints.Stream)
        {
            Content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(new ChangeStreamRequest { User = caller })),
        };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
        message.Headers.Add("X-Forwarded-For", address);
        // Instances are taken in turn: with three, index 4 goes to the second. ResponseHeadersRead
        // is essential, since buffering the body would wait for a stream that stays open.
        var response = await _clients[index % _clients.Count].SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _stop.Token);
        response.EnsureSuccessStatusCode();
        var reader = new StreamReader(await response.Content.ReadAsStreamAsync(_stop.Token));
        // Without this option TrySetResult could run the awaiting caller's code inside the read
        // loop and hold up its next line.
        var opened = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _readers.Add(Task.Run(() => ReadAsync(response, reader, opened, onNotice)));
        await opened.Task;
    }

    /// <inheritdoc/>
    public async ValueTask DisposeAsync()
    {
        // Cancelling first ends the pending reads, so the wait below can finish; the source goes
        // last because the readers use its token.
        await _stop.CancelAsync();
        foreach (var client in _clients)
        {
            client.Dispose();
        }
        try
        {
            await Task.WhenAll(_readers);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or HttpRequestException or ObjectDisposedException)
        {
        }
        _stop.Dispose();
    }

    private async Task ReadAsync(HttpResponseMessage response, StreamReader reader, TaskCompletionSource opened, Action<IReadOnlyList<int>, long> onNotice)
    {
        using (response)
        using (reader)
        {
            string? data = null;
            while (await reader.ReadLineAsync(_stop.Token) is { } line)
            {
                if (line.StartsWith(": open", StringComparison.Ordinal))
                {
                    Interlocked.Increment(ref _open);
                    opened.TrySetResult();
                }
                else if (line.StartsWith("data: ", StringComparison.Ordinal))
                {
                    // Kept until the blank line that ends the event, so the blank line after ":
                    // open" triggers nothing.
                    data = line["data: ".Length..];
                }
                else if (line.Length == 0 && data != null)
                {
                    // Arguments are evaluated left to right, so the timestamp includes parsing the
                    // notice. The callback runs within the loop, which keeps one stream's notices
                    // in order but makes a slow callback delay the next read.
                    onNotice(WireJson.Deserialize<ChangeStreamNotice>(data).RoomIds ?? [], Stopwatch.GetTimestamp());
                    data = null;
                }
            }
        }
    }
}
