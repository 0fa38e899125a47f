using System.Net.Http.Headers;
using System.Threading.Channels;
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.Changes;

/// <summary>A player's open change stream, read as the game client reads it: the "change" events in order of arrival.</summary>
public sealed class ChangeStreamListener : IAsyncDisposable
{
    private readonly HttpClient _http;
    private readonly HttpResponseMessage _response;
    private readonly Channel<ChangeStreamNotice> _notices = Channel.CreateUnbounded<ChangeStreamNotice>();
    private readonly TaskCompletionSource _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _reading;

    private ChangeStreamListener(HttpClient http, HttpResponseMessage response)
    {
        _http = http;
        _response = response;
        _reading = response.IsSuccessStatusCode ? Task.Run(ReadAsync) : Task.CompletedTask;
    }

    /// <summary>The HTTP status of the reply.</summary>
    public int Status => (int)_response.StatusCode;

    /// <summary>Completes when the stream has ended (the server closed it).</summary>
    public Task Ended => _reading;

    /// <summary>Opens the stream of <paramref name="caller"/> and waits until the server has written its opening line.</summary>
    public static async Task<ChangeStreamListener> OpenAsync(Uri baseAddress, User caller)
    {
        var http = new HttpClient { BaseAddress = baseAddress, Timeout = Timeout.InfiniteTimeSpan };
        var content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(new ChangeStreamRequest { User = caller }));
        content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
        using var message = new HttpRequestMessage(HttpMethod.Post, ChangeStreamEndpoints.Stream) { Content = content };
        var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead);
        var listener = new ChangeStreamListener(http, response);
        if (response.IsSuccessStatusCode)
        {
            await listener._opened.Task.WaitAsync(TimeSpan.FromSeconds(10));
        }
        return listener;
    }

    /// <summary>The reply body of a refused stream.</summary>
    public Task<string> BodyAsync() => _response.Content.ReadAsStringAsync();

    /// <summary>The next change notice; fails when none arrives within <paramref name="timeout"/> (five seconds by default).</summary>
    public async Task<ChangeStreamNotice> NextAsync(TimeSpan? timeout = null)
        => await _notices.Reader.ReadAsync().AsTask().WaitAsync(timeout ?? TimeSpan.FromSeconds(5));

    /// <summary>Whether a notice is waiting now.</summary>
    public bool HasWaiting => _notices.Reader.TryPeek(out _);

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        _response.Dispose();
        _http.Dispose();
        try
        {
            await _reading;
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or HttpRequestException or OperationCanceledException)
        {
        }
    }

    private async Task ReadAsync()
    {
        using var reader = new StreamReader(await _response.Content.ReadAsStreamAsync());
        string? eventName = null;
        string? data = null;
        while (await reader.ReadLineAsync() is { } line)
        {
            if (line.Length == 0)
            {
                if (eventName == ChangeStreamEndpoints.ChangeEvent && data != null)
                {
                    _notices.Writer.TryWrite(WireJson.Deserialize<ChangeStreamNotice>(data));
                }
                (eventName, data) = (null, null);
            }
            else if (line.StartsWith(": open", StringComparison.Ordinal))
            {
                _opened.TrySetResult();
            }
            else if (line.StartsWith("event: ", StringComparison.Ordinal))
            {
                eventName = line["event: ".Length..];
            }
            else if (line.StartsWith("data: ", StringComparison.Ordinal))
            {
                data = line["data: ".Length..];
            }
        }
    }
}
