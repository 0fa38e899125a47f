namespace Vantrel.Protocol;

/// <summary>A batch of analytics hits posted to "api/analytics/collect"; the reply is empty.</summary>
public sealed class CollectAnalyticsRequest : Request
{
    /// <summary>The hits, oldest first.</summary>
    public List<AnalyticsHit>? Hits { get; set; }
}
