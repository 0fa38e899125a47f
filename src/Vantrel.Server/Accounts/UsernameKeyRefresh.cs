using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Accounts;

/// <summary>
/// After start-up, in the background, gives accounts stored under an older comparison form of their name the
/// look-alike-folded one; an account whose folded key another account holds already keeps its old key. Whatever
/// compares name keys (a name taken, a name searched for) waits for <see cref="WaitAsync"/> first, so the start itself
/// never waits for the refresh, and the refresh runs after the first requests of a start unless one of them needs it.
/// </summary>
public sealed partial class UsernameKeyRefresh(IServiceScopeFactory scopes, DatabaseReady database, ILogger<UsernameKeyRefresh> logger)
    : BackgroundService
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _wanted = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once the refresh has run (or has given up, leaving the keys as they were).</summary>
    public Task Done => _done.Task;

    /// <summary>Waits until the stored name keys can be compared with <see cref="PlayerNames.NameKey"/>; a refresh not yet begun begins at once.</summary>
    public Task WaitAsync(CancellationToken cancellationToken)
    {
        if (_done.Task.IsCompleted)
        {
            return Task.CompletedTask;
        }
        _wanted.TrySetResult();
        return _done.Task.WaitAsync(cancellationToken);
    }

    /// <summary>Folds every stored key that is not in today's form; returns how many accounts changed.</summary>
    public async Task<int> RefreshAsync(CancellationToken cancellationToken)
    {
        await using var scope = scopes.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var named = await db.Set<Account>().AsNoTracking().Where(a => a.Username != null && a.UsernameKey != null)
            .Select(a => new { a.Id, a.Username, a.UsernameKey }).ToListAsync(cancellationToken);
        var changed = 0;
        foreach (var account in named)
        {
            var key = PlayerNames.NameKey(account.Username!);
            if (key == account.UsernameKey)
            {
                continue;
            }
            try
            {
                changed += await db.Set<Account>()
                    .Where(a => a.Id == account.Id && !db.Set<Account>().Any(other => other.UsernameKey == key))
                    .ExecuteUpdateAsync(set => set.SetProperty(a => a.UsernameKey, key), cancellationToken);
            }
            catch (DbUpdateException)
            {
                // Another instance gave the key to a look-alike name meanwhile; this account keeps its old key.
            }
        }
        if (changed > 0)
        {
            LogRefreshed(logger, changed);
        }
        return changed;
    }

    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            // It waits for the first requests of a start, unless one of them needs the keys.
            if (await database.WaitForBackgroundAsync(stoppingToken, _wanted.Task))
            {
                await RefreshAsync(stoppingToken);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // Stopping: the next start refreshes what is left.
        }
        catch (Exception exception)
        {
            // The keys stay as they were, as before this refresh existed; the next start tries again.
            LogRefreshFailed(logger, exception.GetType().Name, exception.Message);
        }
        finally
        {
            _done.TrySetResult();
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Gave {Count} accounts the look-alike-folded name key")]
    private static partial void LogRefreshed(ILogger logger, int count);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Refreshing the name keys failed: {Type}: {Message}")]
    private static partial void LogRefreshFailed(ILogger logger, string type, string message);
}
