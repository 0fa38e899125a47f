using System.Diagnostics;

namespace Vantrel.Server.Tests.Support;

/// <summary>A clock whose time and timers move only when the test moves them: a timer fires once <see cref="Advance"/> reaches its due time. It starts at the real time.</summary>
public sealed class SteppedClock : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<SteppedTimer> _timers = [];
    private long _utcTicks = DateTimeOffset.UtcNow.UtcTicks;

    /// <summary>The current moment.</summary>
    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _utcTicks), TimeSpan.Zero);

    /// <summary>Timestamps count the clock's own ticks, so elapsed times move with it.</summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc />
    public override long GetTimestamp() => Interlocked.Read(ref _utcTicks);

    /// <inheritdoc />
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>The moments at which the waiting timers fire.</summary>
    public IReadOnlyList<DateTimeOffset> TimersDue
    {
        get
        {
            lock (_gate)
            {
                return _timers.Select(t => new DateTimeOffset(t.DueTicks, TimeSpan.Zero)).ToList();
            }
        }
    }

    /// <summary>Moves the clock forward by <paramref name="by"/> and fires, in order, every timer that falls due on the way.</summary>
    public void Advance(TimeSpan by)
    {
        var until = Interlocked.Add(ref _utcTicks, by.Ticks);
        while (true)
        {
            SteppedTimer? next;
            lock (_gate)
            {
                next = _timers.Where(t => t.DueTicks <= until).MinBy(t => t.DueTicks);
                if (next is null)
                {
                    return;
                }
                _timers.Remove(next);
                if (next.PeriodTicks > 0)
                {
                    next.DueTicks += next.PeriodTicks;
                    _timers.Add(next);
                }
            }
            next.Fire();
        }
    }

    /// <summary>Waits (in real time, at most <paramref name="within"/>) until a waiting timer matches <paramref name="due"/>; false when none did.</summary>
    public async Task<bool> WaitForTimerAsync(Func<DateTimeOffset, bool> due, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        while (!TimersDue.Any(due))
        {
            if (waited.Elapsed > within)
            {
                return false;
            }
            await Task.Delay(10);
        }
        return true;
    }

    private void Set(SteppedTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        lock (_gate)
        {
            _timers.Remove(timer);
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                return;
            }
            timer.DueTicks = GetTimestamp() + dueTime.Ticks;
            timer.PeriodTicks = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            _timers.Add(timer);
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long DueTicks { get; set; }

        public long PeriodTicks { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            clock.Set(this, dueTime, period);
            return true;
        }

        public void Fire() => ThreadPool.QueueUserWorkItem(_ => callback(state));

        public void Dispose() => clock.Set(this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
