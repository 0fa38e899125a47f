using System.Security.Cryptography;
using Vantrel.Server.Mail;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

public sealed partial class AccountService
{
    // No 0/O or 1/l/I, so the password survives being read off a phone screen and typed again.
    private const string TemporaryPasswordAlphabet = "abcdefghjkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>Between two reset mails to one address; asks in between send nothing, so nobody can flood a mailbox.</summary>
    public static readonly TimeSpan ResetMailInterval = TimeSpan.FromMinutes(5);

    /// <summary>Checks the address and queues the reset; the reply is the same, and as fast, whether or not the address has an account, so it reveals nothing.</summary>
    public void ForgotPassword(string? email)
    {
        if (string.IsNullOrEmpty(email))
        {
            throw new PlayerErrorException(FormRules.Empty());
        }
        if (!FormRules.IsAccountEmail(email))
        {
            throw new PlayerErrorException(FormRules.InvalidEmail());
        }
        resets.Add(email);
    }

    /// <summary>Mails a temporary password to the account with <paramref name="email"/>, unless it has none or one was mailed there within <see cref="ResetMailInterval"/>.</summary>
    public async Task MailPasswordResetAsync(string email, CancellationToken cancellationToken)
    {
        var account = await FindByEmailAsync(email, cancellationToken);
        if (account is null)
        {
            logger.LogInformation("Password reset asked for an address without an account");
            return;
        }
        // A temporary password's expiry tells when the last one was mailed.
        var lastMailedAtMs = account.TemporaryPasswordExpiresAtMs - (long)TemporaryPasswordLifetime.TotalMilliseconds;
        if (lastMailedAtMs > Now - (long)ResetMailInterval.TotalMilliseconds)
        {
            logger.LogInformation("Password reset for account {AccountId} skipped: one was mailed moments ago", account.Id);
            return;
        }
        var temporary = RandomNumberGenerator.GetString(TemporaryPasswordAlphabet, 10);
        account.TemporaryPasswordHash = hasher.HashPassword(account, temporary);
        account.TemporaryPasswordExpiresAtMs = (clock.GetUtcNow() + TemporaryPasswordLifetime).ToUnixTimeMilliseconds();
        await db.SaveChangesAsync(cancellationToken);
        var message = PasswordResetMail.Create(options.MailFrom, account.Email!, account.Username ?? "",
            temporary, (int)TemporaryPasswordLifetime.TotalHours);
        await mail.SendAsync(message, cancellationToken);
        logger.LogInformation("Temporary password mailed for account {AccountId}", account.Id);
    }
}
