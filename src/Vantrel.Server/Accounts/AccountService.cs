using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Mail;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Accounts;

/// <summary>The account rules behind the account calls: sign-in, registration, profile change, password reset and removal.</summary>
public sealed partial class AccountService(
    VantrelDb db,
    SignInTokens tokens,
    LoginThrottle throttle,
    EmailConfirmations confirmations,
    PasswordResetQueue resets,
    IPasswordHasher<Account> hasher,
    IMailSender mail,
    IEnumerable<IAccountDeletionStep> deletionSteps,
    ServerOptions options,
    TimeProvider clock,
    UsernameKeyRefresh nameKeys,
    ILogger<AccountService> logger)
{
    /// <summary>How long a mailed temporary password works.</summary>
    public static readonly TimeSpan TemporaryPasswordLifetime = TimeSpan.FromHours(24);

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private Task<Account?> FindByEmailAsync(string email, CancellationToken cancellationToken)
    {
        var key = PlayerNames.Key(email);
        return db.Set<Account>().FirstOrDefaultAsync(a => a.EmailKey == key, cancellationToken);
    }

    // Removed accounts have no keys, so they never block a name or an address.
    // Keys are compared only once older ones are in today's form, or a look-alike of an old name would pass.
    private async Task<bool> NameTakenAsync(string usernameKey, int exceptId, CancellationToken cancellationToken)
    {
        await nameKeys.WaitAsync(cancellationToken);
        return await db.Set<Account>().AnyAsync(a => a.UsernameKey == usernameKey && a.Id != exceptId, cancellationToken);
    }

    private Task<bool> EmailTakenAsync(string emailKey, int exceptId, CancellationToken cancellationToken) =>
        db.Set<Account>().AnyAsync(a => a.EmailKey == emailKey && a.Id != exceptId, cancellationToken);
}
