namespace Vantrel.Server.Hosting;

/// <summary>Limits on calls that cost the server mail, storage or lookups, per caller address, per player or per analytics client.</summary>
public sealed class RateLimitOptions
{
    /// <summary>Registrations per caller address in <see cref="Window"/> (per instance); 0 turns the limit off.</summary>
    public int RegistrationsPerAddress { get; set; } = 10;

    /// <summary>Forgotten-password asks per caller address in <see cref="Window"/> (per instance); 0 turns the limit off.</summary>
    public int ResetsPerAddress { get; set; } = 10;

    /// <summary>Lead forms per caller address in <see cref="Window"/> (per instance); 0 turns the limit off.</summary>
    public int LeadsPerAddress { get; set; } = 5;

    /// <summary>Window of the per-address limits above and of <see cref="FindsPerPlayer"/>.</summary>
    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Analytics batches per caller address per minute (per instance); 0 turns the limit off.</summary>
    public int AnalyticsBatchesPerAddress { get; set; } = 30;

    /// <summary>Analytics hits stored per client id per hour, shared by all instances; further hits are dropped.</summary>
    public int AnalyticsHitsPerClient { get; set; } = 1000;

    /// <summary>How long stored analytics hits are kept.</summary>
    public TimeSpan AnalyticsRetention { get; set; } = TimeSpan.FromDays(30);

    /// <summary>Player searches per player in <see cref="Window"/>, shared by all instances.</summary>
    public int FindsPerPlayer { get; set; } = 30;

    /// <summary>Unanswered challenges one player may have out at once.</summary>
    public int OpenChallengesPerPlayer { get; set; } = 50;
}
