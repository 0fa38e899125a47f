namespace Vantrel.Server.Storage;

/// <summary>The uses counted against one limit key in its current window, kept by <see cref="SharedCounters"/>.</summary>
public sealed class RateCounter
{
    /// <summary>What the uses are counted against, e.g. "address:10.0.0.1" or "find:42".</summary>
    public string LimitKey { get; set; } = "";

    /// <summary>When the current window began, in Unix milliseconds.</summary>
    public long WindowStartMs { get; set; }

    /// <summary>Uses in the window.</summary>
    public int Uses { get; set; }
}
