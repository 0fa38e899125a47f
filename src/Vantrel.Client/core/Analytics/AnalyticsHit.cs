namespace Vantrel.Client.Core;

/// <summary>One analytics hit: a screen view (with its screen name) or an event (category, action, label, value), with custom dimensions by index.</summary>
public sealed record AnalyticsHit(
    AnalyticsHitType Type,
    string? ScreenName,
    string? Category,
    string? Action,
    string? Label,
    long Value,
    IReadOnlyDictionary<int, string> CustomDimensions);
