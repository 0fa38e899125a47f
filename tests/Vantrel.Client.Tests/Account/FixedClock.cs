namespace Vantrel.Client.Tests.Account;

/// <summary>A time provider standing still at one local date, in UTC so the local date is the date given.</summary>
public sealed class FixedClock(DateTime localDate) : TimeProvider
{
    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(localDate.Date.AddHours(12), DateTimeKind.Utc));

    /// <inheritdoc/>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
