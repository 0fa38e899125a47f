using Microsoft.Extensions.Options;
using Vantrel.Server.Changes;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Games.Bots;

/// <summary>
/// Runs bot turns and turn limits in the background. All its work is found in the database, so it catches up after a
/// restart, and every room it changes is locked first, so several server instances can run it side by side. Between
/// looks it sleeps until the next bot turn or turn limit the database holds; any room change (on another instance too,
/// whose notice arrives through PostgreSQL) wakes it to look again, at most once per <see cref="GameOptions.WorkerInterval"/>.
/// At rest it does not touch the database, except once per <see cref="GameOptions.WorkerPollInterval"/>.
/// </summary>
public sealed partial class GameWorker(IServiceScopeFactory scopes, IOptions<GameOptions> options, DatabaseReady database, ChangeHub changes,
    TimeProvider clock, ILogger<GameWorker> logger) : BackgroundService
{
    // Also the bound of a poll interval set to nothing or less: a timer cannot wait for ever.
    private static readonly TimeSpan LongestSleep = TimeSpan.FromDays(1);

    private TaskCompletionSource _changed = NewSignal();

    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        if (!options.Value.RunWorker)
        {
            return;
        }
        changes.Delivered += _OnRoomsChanged;
        try
        {
            // The catch-up look waits for the first requests of a start, unless a room changes before.
            if (!await database.WaitForBackgroundAsync(stoppingToken, _changed.Task))
            {
                return;
            }
            while (!stoppingToken.IsCancellationRequested)
            {
                // Taken before the look, so a change committed while it runs wakes the next sleep.
                Interlocked.Exchange(ref _changed, NewSignal());
                var (nextDueAtMs, stuck) = await _LookAsync(stoppingToken);
                await _SleepAsync(nextDueAtMs, stuck, stoppingToken);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // Stopping; whatever is due is found again at the next start.
        }
        finally
        {
            changes.Delivered -= _OnRoomsChanged;
        }
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void _OnRoomsChanged() => Volatile.Read(ref _changed).TrySetResult();

    // Runs what is due until nothing is; returns when the next work falls due (null: nothing waits) and whether work that
    // is due could not be done (a room that fails), which is then tried again after the interval.
    private async Task<(long? NextDueAtMs, bool Stuck)> _LookAsync(CancellationToken stoppingToken)
    {
        try
        {
            while (true)
            {
                await using var scope = scopes.CreateAsyncScope();
                var pass = scope.ServiceProvider.GetRequiredService<GameWorkerPass>();
                var nextDueAtMs = await pass.NextDueAtAsync(stoppingToken);
                if (nextDueAtMs is not { } due || due > clock.NowMs())
                {
                    return (nextDueAtMs, false);
                }
                if (await pass.RunOnceAsync(stoppingToken) == 0)
                {
                    return (due, true);
                }
                // More may be waiting; look again at once.
            }
        }
        catch (Exception exception) when (!stoppingToken.IsCancellationRequested)
        {
            LogPassFailed(logger, exception.GetType().Name, exception.Message);
            return (clock.NowMs(), true);
        }
    }

    // Due times are the game clock's; the pause between looks is real time, since it spares the machine.
    private async Task _SleepAsync(long? nextDueAtMs, bool stuck, CancellationToken stoppingToken)
    {
        var games = options.Value;
        if (stuck)
        {
            await Task.Delay(games.WorkerInterval, stoppingToken);
            return;
        }
        var sleep = games.WorkerPollInterval > TimeSpan.Zero && games.WorkerPollInterval < LongestSleep ? games.WorkerPollInterval : LongestSleep;
        if (nextDueAtMs is { } due)
        {
            sleep = TimeSpan.FromMilliseconds(Math.Clamp(due - clock.NowMs(), 0, sleep.TotalMilliseconds));
        }
        var lookedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        using (var wake = CancellationTokenSource.CreateLinkedTokenSource(stoppingToken))
        {
            var timer = Task.Delay(sleep, clock, wake.Token);
            var first = await Task.WhenAny(timer, Volatile.Read(ref _changed).Task);
            await wake.CancelAsync();
            stoppingToken.ThrowIfCancellationRequested();
            if (first == timer)
            {
                return;
            }
        }
        // Woken by a room change: changes come in bursts under load, so the database is looked at once per interval at most.
        var rest = games.WorkerInterval - System.Diagnostics.Stopwatch.GetElapsedTime(lookedAt);
        if (rest > TimeSpan.Zero)
        {
            await Task.Delay(rest, stoppingToken);
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Game worker pass failed: {Type}: {Message}")]
    private static partial void LogPassFailed(ILogger logger, string type, string message);
}
