using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

/// <summary>Limits sign-in attempts per address and per account from one address, and slows attempts on an account that fails from many places; the counts are <see cref="SharedCounters"/>, so every instance shares them.</summary>
public sealed class LoginThrottle(SharedCounters counters, ServerOptions options, TimeProvider clock)
{
    /// <summary>Claims a password attempt for <paramref name="emailKey"/> from <paramref name="address"/> before the password is checked; throws "Te veel pogingen" when a limit is used up. The attempt counts as failed until <see cref="PasswordAcceptedAsync"/> is called.</summary>
    public async Task BeginPasswordAttemptAsync(string emailKey, string address, CancellationToken cancellationToken)
    {
        var limits = options.LoginLimits;
        // The check and the count are one conditional update per key, so parallel attempts cannot all slip under a limit.
        if (!await counters.TryTakeAsync(AccountAtAddressKey(emailKey, address), limits.PerAccount, limits.Window, cancellationToken))
        {
            throw TooMany();
        }
        if (!await counters.TryTakeAsync(AddressKey(address), limits.PerAddress, limits.Window, cancellationToken))
        {
            await counters.ReleaseAsync(AccountAtAddressKey(emailKey, address), cancellationToken);
            throw TooMany();
        }
        await counters.ForgetOldAsync(limits.Window, cancellationToken);
        // Failures of one account from everywhere never lock it (anyone could lock the owner out): they only slow it down.
        var accountKey = AccountKey(emailKey);
        await counters.TryTakeAsync(accountKey, int.MaxValue, limits.Window, cancellationToken);
        var delay = SlowdownFor(await counters.UsesAsync(accountKey, cancellationToken));
        if (delay > TimeSpan.Zero)
        {
            await Task.Delay(delay, clock, cancellationToken);
        }
    }

    /// <summary>Takes back the claimed attempt of a correct password and forgets the account's failures.</summary>
    public async Task PasswordAcceptedAsync(string emailKey, string address, CancellationToken cancellationToken)
    {
        await counters.ReleaseAsync(AddressKey(address), cancellationToken);
        await counters.ForgetAsync([AccountKey(emailKey), AccountAtAddressKey(emailKey, address)], cancellationToken);
    }

    /// <summary>Forgets every count of the account with <paramref name="emailKey"/> (its address becomes free when it is removed).</summary>
    public async Task ForgetAccountAsync(string emailKey, CancellationToken cancellationToken)
    {
        await counters.ForgetAsync([AccountKey(emailKey)], cancellationToken);
        await counters.ForgetAsync(AccountAtAddressPrefix, " " + emailKey, cancellationToken);
    }

    /// <summary>Counts a wrong sign-in token against <paramref name="address"/>; throws "Te veel pogingen" once the address has used up its failures. A valid token is never counted or refused.</summary>
    public async Task TokenRefusedAsync(string address, CancellationToken cancellationToken)
    {
        var limits = options.LoginLimits;
        if (!await counters.TryTakeAsync(AddressKey(address), limits.PerAddress, limits.Window, cancellationToken))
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

    private const string AccountAtAddressPrefix = "login-account-address:";

    private static string AddressKey(string address) => "login-address:" + address;

    private static string AccountKey(string emailKey) => "login-account:" + emailKey;

    private static string AccountAtAddressKey(string emailKey, string address) => AccountAtAddressPrefix + address + " " + emailKey;

    private PlayerErrorException TooMany()
    {
        var minutes = Math.Max(1, (int)Math.Ceiling(options.LoginLimits.Window.TotalMinutes));
        return new PlayerErrorException(AccountErrors.TooManyAttempts(minutes));
    }
}
