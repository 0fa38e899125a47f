using Vantrel.Client.Core;

namespace Vantrel.Client.Tests;

/// <summary>An analytics service that keeps every hit, for assertions.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsHit> _hits = [];

    /// <summary>Every hit sent, in order.</summary>
    public IReadOnlyList<AnalyticsHit> Hits => _hits;

    /// <summary>The screen names of the screen views, in order.</summary>
    public IEnumerable<string?> Screens => _hits.Where(h => h.Type == AnalyticsHitType.ScreenView).Select(h => h.ScreenName);

    /// <summary>The labels of the events, in order.</summary>
    public IEnumerable<string?> EventLabels => _hits.Where(h => h.Type == AnalyticsHitType.Event).Select(h => h.Label);

    /// <inheritdoc/>
    public void Send(AnalyticsHit hit) => _hits.Add(hit);
}
