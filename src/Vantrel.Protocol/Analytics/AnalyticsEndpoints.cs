namespace Vantrel.Protocol;

/// <summary>The path of the analytics collector, which sits beside the game's own calls.</summary>
public static class AnalyticsEndpoints
{
    /// <summary>Receives a <see cref="CollectAnalyticsRequest"/>; the reply is empty.</summary>
    public const string Collect = "api/analytics/collect";
}
