/*
 * Deletes stored analytics hits that have outlived the configured retention, in a background loop
 * that runs until the host stops. ExecuteAsync first waits for the database, then on each pass
 * opens a scope, calls RemoveOldAsync with that scope's context and sleeps for Interval. A failed
 * pass is logged and tried again after the same pause.
 */
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Analytics;

/// <summary>Removes analytics hits older than the configured retention, at start-up and every hour, so the hits table stays bounded.</summary>
public sealed partial class AnalyticsRetention(IServiceScopeFactory scopes, ServerOptions options, TimeProvider clock,
    DatabaseReady database, ILogger<AnalyticsRetention> logger) : BackgroundService
{
    /// <summary>How often old hits are looked for.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromHours(1);

    /// <summary>Removes the hits received before the retention began; returns how many.</summary>
    public static Task<int> RemoveOldAsync(VantrelDb db, ServerOptions options, TimeProvider clock, CancellationToken cancellationToken)
    {
        var before = (clock.GetUtcNow() - options.RateLimits.AnalyticsRetention).ToUnixTimeMilliseconds();
        // The comparison is strict: with a retention of 30 days, a hit received exactly 30 days
        // ago stays. The delete runs as one statement in the database, without loading rows or
        // needing SaveChangesAsync.
        return db.Set<StoredHit>().Where(h => h.ReceivedAtMs < before).ExecuteDeleteAsync(cancellationToken);
    }

    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            if (!await database.WaitForBackgroundAsync(stoppingToken))
            {
                return;
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        while (!stoppingToken.IsCancellationRequested)
        {
            try
            {
                // The service lives as long as the host, so each pass takes a new context from its
                // own scope.
                await using var scope = scopes.CreateAsyncScope();
                var removed = await RemoveOldAsync(scope.ServiceProvider.GetRequiredService<VantrelDb>(), options, clock, stoppingToken);
                if (removed > 0)
                {
                    LogRemoved(logger, removed);
                }
                await Task.Delay(Interval, clock, stoppingToken);
            }
            catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception)
            {
                LogFailed(logger, exception.GetType().Name, exception.Message);
                // The empty continuation absorbs a cancelled delay, so a stop during this pause
                // ends the loop through its condition instead of throwing out of ExecuteAsync.
                await Task.Delay(Interval, clock, stoppingToken).ContinueWith(_ => { }, TaskScheduler.Default);
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Removed {Count} analytics hits past their retention")]
    private static partial void LogRemoved(ILogger logger, int count);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Removing old analytics hits failed: {Type}: {Message}")]
    private static partial void LogFailed(ILogger logger, string type, string message);
}
