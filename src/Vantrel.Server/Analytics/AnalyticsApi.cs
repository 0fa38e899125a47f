using System.Text.Json;
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Analytics;

/// <summary>Collects batches of screen-view and event hits from clients.</summary>
public static class AnalyticsApi
{
    /// <summary>The path clients post batches to.</summary>
    public const string CollectPath = AnalyticsEndpoints.Collect;

    /// <summary>Most hits accepted in one batch.</summary>
    public const int MaxHitsPerBatch = 100;

    /// <summary>Longest text accepted in any member of a hit.</summary>
    public const int MaxTextLength = 256;

    /// <summary>Maps the collect path on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapAnalyticsApi(this RouteGroupBuilder group)
    {
        group.MapPost(CollectPath, CollectAsync).RequireRateLimiting(RequestRateLimits.Analytics);
        return group;
    }

    /// <summary>Whether a hit is complete for its kind and within the size limits.</summary>
    public static bool IsValid(AnalyticsHit hit)
    {
        var texts = new[] { hit.ClientId, hit.ScreenName, hit.EventCategory, hit.EventAction, hit.EventLabel }
            .Concat(hit.CustomDimensions?.Values ?? Enumerable.Empty<string?>());
        if (string.IsNullOrEmpty(hit.ClientId) || texts.Any(t => t?.Length > MaxTextLength) || hit.CustomDimensions?.Count > 20)
        {
            return false;
        }
        return hit.Type switch
        {
            AnalyticsHit.ScreenView => !string.IsNullOrEmpty(hit.ScreenName),
            AnalyticsHit.Event => !string.IsNullOrEmpty(hit.EventCategory) && !string.IsNullOrEmpty(hit.EventAction),
            _ => false,
        };
    }

    // A batch is stored whole or not at all, so a client can simply send it again after an error. Hits beyond a client's
    // hourly share are dropped, not refused: the reply is the same, so a client does not send them again and again.
    private static async Task<JsonHttpResult<EmptyResponse>> CollectAsync(WireRequest<CollectAnalyticsRequest> request,
        VantrelDb db, SharedCounters counters, ServerOptions options, TimeProvider clock, CancellationToken cancellationToken)
    {
        var hits = request.Body.Hits;
        if (hits is null || hits.Count > MaxHitsPerBatch || hits.Any(h => h is null || !IsValid(h)))
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        var kept = new List<AnalyticsHit>();
        foreach (var client in hits.GroupBy(h => h.ClientId!, StringComparer.Ordinal))
        {
            if (await counters.TryTakeAsync("analytics-client:" + client.Key, client.Count(), options.RateLimits.AnalyticsHitsPerClient,
                    TimeSpan.FromHours(1), cancellationToken))
            {
                kept.AddRange(client);
            }
        }
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        db.Set<StoredHit>().AddRange(kept.Select(hit => new StoredHit
        {
            Kind = hit.Type!,
            ClientId = hit.ClientId!,
            ScreenName = hit.ScreenName,
            EventCategory = hit.EventCategory,
            EventAction = hit.EventAction,
            EventLabel = hit.EventLabel,
            EventValue = hit.EventValue,
            Dimensions = hit.CustomDimensions is null ? null : JsonSerializer.Serialize(hit.CustomDimensions, WireJson.Options),
            ReceivedAtMs = now,
        }));
        await db.SaveChangesAsync(cancellationToken);
        return WireReply.Empty();
    }
}
