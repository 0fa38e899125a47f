using Microsoft.EntityFrameworkCore;

namespace Vantrel.Server.Storage;

/// <summary>Counters of uses per key and fixed window in the database, so every instance shares them; taking a use and checking its limit is one conditional update, so parallel callers cannot slip past a limit.</summary>
public sealed class SharedCounters(VantrelDb db, TimeProvider clock)
{
    /// <summary>Counts one use of <paramref name="key"/> when it has fewer than <paramref name="limit"/> in its window (which starts afresh once <paramref name="window"/> has passed); false when the limit is used up.</summary>
    public Task<bool> TryTakeAsync(string key, int limit, TimeSpan window, CancellationToken cancellationToken) =>
        TryTakeAsync(key, 1, limit, window, cancellationToken);

    /// <summary>Counts <paramref name="uses"/> uses of <paramref name="key"/> at once when they all fit under <paramref name="limit"/> in the window; false, with nothing counted, when they do not.</summary>
    public async Task<bool> TryTakeAsync(string key, int uses, int limit, TimeSpan window, CancellationToken cancellationToken)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var since = now - (long)window.TotalMilliseconds;
        // A key already over its limit is refused by a read alone, so a flood of refused calls writes nothing.
        var current = await db.Set<RateCounter>().AsNoTracking().Where(c => c.LimitKey == key)
            .Select(c => new { c.WindowStartMs, c.Uses }).FirstOrDefaultAsync(cancellationToken);
        if (current is not null && current.WindowStartMs >= since && current.Uses > limit - uses)
        {
            return false;
        }
        await db.Database.ExecuteSqlAsync(
            $"INSERT INTO rate_counters (limit_key, window_start_ms, uses) VALUES ({key}, {now}, 0) ON CONFLICT (limit_key) DO NOTHING",
            cancellationToken);
        var rows = db.Set<RateCounter>().Where(c => c.LimitKey == key);
        await rows.Where(c => c.WindowStartMs < since)
            .ExecuteUpdateAsync(set => set.SetProperty(c => c.WindowStartMs, now).SetProperty(c => c.Uses, 0), cancellationToken);
        var room = limit - uses;
        return await rows.Where(c => c.Uses <= room)
            .ExecuteUpdateAsync(set => set.SetProperty(c => c.Uses, c => c.Uses + uses), cancellationToken) == 1;
    }

    /// <summary>The uses of <paramref name="key"/> counted in its current window (0 when none).</summary>
    public Task<int> UsesAsync(string key, CancellationToken cancellationToken) =>
        db.Set<RateCounter>().Where(c => c.LimitKey == key).Select(c => c.Uses).FirstOrDefaultAsync(cancellationToken);

    /// <summary>Takes one use of <paramref name="key"/> back.</summary>
    public Task ReleaseAsync(string key, CancellationToken cancellationToken) =>
        db.Set<RateCounter>().Where(c => c.LimitKey == key && c.Uses > 0)
            .ExecuteUpdateAsync(set => set.SetProperty(c => c.Uses, c => c.Uses - 1), cancellationToken);

    /// <summary>Forgets the counts of the given keys.</summary>
    public Task ForgetAsync(IReadOnlyCollection<string> keys, CancellationToken cancellationToken) =>
        db.Set<RateCounter>().Where(c => keys.Contains(c.LimitKey)).ExecuteDeleteAsync(cancellationToken);

    /// <summary>Forgets the counts whose keys start with <paramref name="prefix"/> and end with <paramref name="suffix"/>.</summary>
    public Task ForgetAsync(string prefix, string suffix, CancellationToken cancellationToken) =>
        db.Set<RateCounter>().Where(c => c.LimitKey.StartsWith(prefix) && c.LimitKey.EndsWith(suffix)).ExecuteDeleteAsync(cancellationToken);

    /// <summary>Removes counters whose window began before <paramref name="longestWindow"/> ago; they count nothing any more.</summary>
    public Task ForgetOldAsync(TimeSpan longestWindow, CancellationToken cancellationToken)
    {
        var since = clock.GetUtcNow().ToUnixTimeMilliseconds() - (long)longestWindow.TotalMilliseconds;
        return db.Set<RateCounter>().Where(c => c.WindowStartMs < since).ExecuteDeleteAsync(cancellationToken);
    }
}
