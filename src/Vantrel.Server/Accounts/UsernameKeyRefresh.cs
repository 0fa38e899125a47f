using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Accounts;

/// <summary>At start-up, gives accounts stored under an older comparison form of their name the look-alike-folded one; an account whose folded key another account holds already keeps its old key.</summary>
public sealed class UsernameKeyRefresh(IServiceScopeFactory scopes, ILogger<UsernameKeyRefresh> logger) : IHostedService
{
    /// <inheritdoc />
    public async Task StartAsync(CancellationToken cancellationToken)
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
            logger.LogInformation("Gave {Count} accounts the look-alike-folded name key", changed);
        }
    }

    /// <inheritdoc />
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
