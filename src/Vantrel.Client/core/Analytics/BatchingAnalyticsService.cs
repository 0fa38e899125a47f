using System.Net.Http.Headers;
using Vantrel.Protocol;
using WireHit = Vantrel.Protocol.AnalyticsHit;

namespace Vantrel.Client.Core;

/// <summary>The desktop analytics service: collects hits and posts them in batches to the game server's collect path; undeliverable batches are dropped quietly.</summary>
public sealed class BatchingAnalyticsService : IAnalyticsService
{
    /// <summary>The path under the server base address that receives the batches.</summary>
    public const string COLLECT_PATH = AnalyticsEndpoints.Collect;

    /// <summary>A batch is sent at the latest when it holds this many hits.</summary>
    public const int MAX_BATCH = 20;

    private readonly HttpClient _http;
    private readonly Func<string> _baseAddress;
    private List<AnalyticsHit> _pending = [];

    /// <summary>Posts through <paramref name="http"/> to <paramref name="baseAddress"/> (read at each flush) plus <see cref="COLLECT_PATH"/>.</summary>
    public BatchingAnalyticsService(HttpClient http, Func<string> baseAddress)
    {
        _http = http;
        _baseAddress = baseAddress;
    }

    /// <summary>The hits waiting for the next flush.</summary>
    public int pendingCount => _pending.Count;

    /// <inheritdoc/>
    public void Send(AnalyticsHit hit) => _pending.Add(hit);

    /// <summary>Posts the waiting hits in the background and starts a new batch; returns the transfer (already completed when nothing was waiting).</summary>
    public Task Flush()
    {
        if (_pending.Count == 0)
        {
            return Task.CompletedTask;
        }

        // The batch is handed over whole, so the background transfer shares nothing with the main thread.
        var batch = _pending;
        _pending = [];
        return PostQuietly(batch);
    }

    private async Task PostQuietly(List<AnalyticsHit> batch)
    {
        try
        {
            var request = new CollectAnalyticsRequest { Hits = batch.Select(ToWire).ToList() };
            using var content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(request));
            content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
            using var response = await _http.PostAsync(_baseAddress() + COLLECT_PATH, content).ConfigureAwait(false);
        }
        catch (HttpRequestException)
        {
            // Analytics must never disturb the game: a server that cannot be reached loses these hits.
        }
        catch (TaskCanceledException)
        {
        }
    }

    // The collector stores the anonymous client id apart; it travels as custom dimension 1 as well.
    private static WireHit ToWire(AnalyticsHit hit) => new()
    {
        Type = hit.Type == AnalyticsHitType.ScreenView ? WireHit.ScreenView : WireHit.Event,
        ClientId = hit.CustomDimensions.GetValueOrDefault(1),
        ScreenName = hit.ScreenName,
        EventCategory = hit.Category,
        EventAction = hit.Action,
        EventLabel = hit.Label,
        EventValue = hit.Type == AnalyticsHitType.Event ? hit.Value : null,
        CustomDimensions = hit.CustomDimensions.ToDictionary(d => d.Key, d => (string?)d.Value),
    };
}
