using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

/// <summary>Limits sign-in attempts per address and per account from one address, and slows attempts on an account that fails from many places; the counters live in the database so every instance shares them.</summary>
public sealed class LoginThrottle(VantrelDb db, ServerOptions options, TimeProvider clock)
{
    /// <summary>Claims a password attempt for <paramref name="emailKey"/> from <paramref name="address"/> before the password is checked; throws "Te veel pogingen" when a limit is used up. The attempt counts as failed until <see cref="PasswordAcceptedAsync"/> is called.</summary>
    public async Task BeginPasswordAttemptAsync(string emailKey, string address, CancellationToken cancellationToken)
    {
        var limits = options.LoginLimits;
        await ForgetOldAsync(cancellationToken);
        // The check and the count are one conditional update per key, so parallel attempts cannot all slip under a limit.
        if (!await TryClaimAsync(AccountAtAddressKey(emailKey, address), limits.PerAccount, cancellationToken))
        {
            throw TooMany();
        }
        if (!await TryClaimAsync(AddressKey(address), limits.PerAddress, cancellationToken))
        {
            await ReleaseAsync(AccountAtAddressKey(emailKey, address), cancellationToken);
            throw TooMany();
        }
        // Failures of one account from everywhere never lock it (anyone could lock the owner out): they only slow it down.
        var accountKey = AccountKey(emailKey);
        await TryClaimAsync(accountKey, int.MaxValue, cancellationToken);
        var failures = await db.Set<LoginAttempts>().Where(a => a.LimitKey == accountKey)
            .Select(a => a.Attempts).FirstOrDefaultAsync(cancellationToken);
        var delay = SlowdownFor(failures);
        if (delay > TimeSpan.Zero)
        {
            await Task.Delay(delay, clock, cancellationToken);
        }
    }

    /// <summary>Takes back the claimed attempt of a correct password and forgets the account's failures.</summary>
    public async Task PasswordAcceptedAsync(string emailKey, string address, CancellationToken cancellationToken)
    {
        await ReleaseAsync(AddressKey(address), cancellationToken);
        var account = AccountKey(emailKey);
        var accountAtAddress = AccountAtAddressKey(emailKey, address);
        await db.Set<LoginAttempts>().Where(a => a.LimitKey == account || a.LimitKey == accountAtAddress)
            .ExecuteDeleteAsync(cancellationToken);
    }

    /// <summary>Forgets every count of the account with <paramref name="emailKey"/> (its address becomes free when it is removed).</summary>
    public Task ForgetAccountAsync(string emailKey, CancellationToken cancellationToken)
    {
        var account = AccountKey(emailKey);
        var fromAnAddress = " " + emailKey;
        return db.Set<LoginAttempts>().Where(a => a.LimitKey == account
                || (a.LimitKey.StartsWith("account-address:") && a.LimitKey.EndsWith(fromAnAddress)))
            .ExecuteDeleteAsync(cancellationToken);
    }

    /// <summary>Counts a wrong sign-in token against <paramref name="address"/>; throws "Te veel pogingen" once the address has used up its failures. A valid token is never counted or refused.</summary>
    public async Task TokenRefusedAsync(string address, CancellationToken cancellationToken)
    {
        if (!await TryClaimAsync(AddressKey(address), options.LoginLimits.PerAddress, cancellationToken))
        {
            throw TooMany();
        }
    }

    /// <summary>The wait before checking a password for an account with <paramref name="failures"/> recent failures from all addresses.</summary>
    public TimeSpan SlowdownFor(int failures)
    {
        var limits = options.LoginLimits;
        var excess = failures - limits.SlowdownAfter;
        if (excess <= 0)
        {
            return TimeSpan.Zero;
        }
        var delay = limits.SlowdownStep * excess;
        return delay < limits.MaxSlowdown ? delay : limits.MaxSlowdown;
    }

    private static string AddressKey(string address) => "address:" + address;

    private static string AccountKey(string emailKey) => "account:" + emailKey;

    private static string AccountAtAddressKey(string emailKey, string address) => "account-address:" + address + " " + emailKey;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private long WindowStart => (clock.GetUtcNow() - options.LoginLimits.Window).ToUnixTimeMilliseconds();

    private PlayerErrorException TooMany()
    {
        var minutes = Math.Max(1, (int)Math.Ceiling(options.LoginLimits.Window.TotalMinutes));
        return new PlayerErrorException(AccountErrors.TooManyAttempts(minutes));
    }

    // True when the key had room under its limit; the attempt is then counted.
    private async Task<bool> TryClaimAsync(string key, int limit, CancellationToken cancellationToken)
    {
        var now = Now;
        var since = WindowStart;
        await db.Database.ExecuteSqlAsync(
            $"INSERT INTO login_attempts (limit_key, window_start_ms, attempts) VALUES ({key}, {now}, 0) ON CONFLICT (limit_key) DO NOTHING",
            cancellationToken);
        var rows = db.Set<LoginAttempts>().Where(a => a.LimitKey == key);
        await rows.Where(a => a.WindowStartMs < since)
            .ExecuteUpdateAsync(set => set.SetProperty(a => a.WindowStartMs, now).SetProperty(a => a.Attempts, 0), cancellationToken);
        return await rows.Where(a => a.Attempts < limit)
            .ExecuteUpdateAsync(set => set.SetProperty(a => a.Attempts, a => a.Attempts + 1), cancellationToken) == 1;
    }

    private Task ReleaseAsync(string key, CancellationToken cancellationToken) =>
        db.Set<LoginAttempts>().Where(a => a.LimitKey == key && a.Attempts > 0)
            .ExecuteUpdateAsync(set => set.SetProperty(a => a.Attempts, a => a.Attempts - 1), cancellationToken);

    private Task ForgetOldAsync(CancellationToken cancellationToken)
    {
        var since = WindowStart;
        return db.Set<LoginAttempts>().Where(a => a.WindowStartMs < since).ExecuteDeleteAsync(cancellationToken);
    }
}
