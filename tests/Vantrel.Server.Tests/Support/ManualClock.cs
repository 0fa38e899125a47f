namespace Vantrel.Server.Tests.Support;

/// <summary>A clock that only moves when the test moves it; it starts at the real time.</summary>
public sealed class ManualClock : TimeProvider
{
    // Ticks, so requests on other threads never read a half-written moment.
    private long _utcTicks = DateTimeOffset.UtcNow.UtcTicks;

    /// <summary>The current moment.</summary>
    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _utcTicks), TimeSpan.Zero);

    /// <summary>Moves the clock forward by <paramref name="by"/>.</summary>
    public void Advance(TimeSpan by) => Interlocked.Add(ref _utcTicks, by.Ticks);
}
