namespace Vantrel.Server.Analytics;

/// <summary>An analytics hit as stored.</summary>
public sealed class StoredHit
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>"screenview" or "event".</summary>
    public string Kind { get; set; } = "";

    /// <summary>The anonymous client identifier.</summary>
    public string ClientId { get; set; } = "";

    /// <summary>Screen name of a screen view.</summary>
    public string? ScreenName { get; set; }

    /// <summary>Event category.</summary>
    public string? EventCategory { get; set; }

    /// <summary>Event action.</summary>
    public string? EventAction { get; set; }

    /// <summary>Event label.</summary>
    public string? EventLabel { get; set; }

    /// <summary>Event value.</summary>
    public long? EventValue { get; set; }

    /// <summary>The custom dimensions as a JSON object of index to text.</summary>
    public string? Dimensions { get; set; }

    /// <summary>When the batch arrived, in Unix milliseconds.</summary>
    public long ReceivedAtMs { get; set; }
}
