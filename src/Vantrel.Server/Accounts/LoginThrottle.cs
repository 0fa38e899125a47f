using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

/// <summary>Refuses sign-ins after too many failures per account or per address; failures live in the database so every instance counts them.</summary>
public sealed class LoginThrottle(VantrelDb db, ServerOptions options, TimeProvider clock)
{
    /// <summary>The limit key of an account (its ID, or the e-mail address tried).</summary>
    public static string AccountKey(string account) => "account:" + account;

    /// <summary>The limit key of a caller's address.</summary>
    public static string AddressKey(string address) => "address:" + address;

    /// <summary>Throws the "Te veel pogingen" error when either key has used up its failures in the window; a null account key checks the address only.</summary>
    public async Task EnsureAllowedAsync(string? accountKey, string addressKey, CancellationToken cancellationToken)
    {
        var limits = options.LoginLimits;
        var since = WindowStart();
        var failures = db.Set<LoginFailure>().Where(f => f.AtMs >= since);
        if ((accountKey is not null && await failures.CountAsync(f => f.LimitKey == accountKey, cancellationToken) >= limits.PerAccount)
            || await failures.CountAsync(f => f.LimitKey == addressKey, cancellationToken) >= limits.PerAddress)
        {
            var minutes = Math.Max(1, (int)Math.Ceiling(limits.Window.TotalMinutes));
            throw new PlayerErrorException(AccountErrors.TooManyAttempts(minutes));
        }
    }

    /// <summary>Records a failed attempt against both keys at once (the address only when the account key is null), saved immediately, and forgets failures older than the window.</summary>
    public async Task RecordFailureAsync(string? accountKey, string addressKey, CancellationToken cancellationToken)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var since = WindowStart();
        await db.Set<LoginFailure>().Where(f => f.AtMs < since).ExecuteDeleteAsync(cancellationToken);
        db.Set<LoginFailure>().Add(new LoginFailure { LimitKey = addressKey, AtMs = now });
        if (accountKey is not null)
        {
            db.Set<LoginFailure>().Add(new LoginFailure { LimitKey = accountKey, AtMs = now });
        }
        await db.SaveChangesAsync(cancellationToken);
    }

    /// <summary>Forgets the failures of an account after it signed in successfully (the address keeps its count).</summary>
    public Task ClearAsync(string accountKey, CancellationToken cancellationToken) =>
        db.Set<LoginFailure>().Where(f => f.LimitKey == accountKey).ExecuteDeleteAsync(cancellationToken);

    private long WindowStart() => (clock.GetUtcNow() - options.LoginLimits.Window).ToUnixTimeMilliseconds();
}
