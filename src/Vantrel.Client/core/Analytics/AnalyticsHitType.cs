namespace Vantrel.Client.Core;

/// <summary>The kind of an analytics hit.</summary>
public enum AnalyticsHitType
{
    /// <summary>A screen was shown.</summary>
    ScreenView = 0,

    /// <summary>Something happened, for example a button click.</summary>
    Event = 1,
}
