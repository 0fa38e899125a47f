using System.Security.Cryptography;
using Vantrel.Server.Mail;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

public sealed partial class AccountService
{
    // No 0/O or 1/l/I, so the password survives being read off a phone screen and typed again.
    private const string TemporaryPasswordAlphabet = "abcdefghjkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>Mails a temporary password; the reply is the same whether or not the address has an account, so it reveals nothing.</summary>
    public async Task ForgotPasswordAsync(string? email, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(email))
        {
            throw new PlayerErrorException(FormRules.Empty());
        }
        if (!FormRules.IsAccountEmail(email))
        {
            throw new PlayerErrorException(FormRules.InvalidEmail());
        }
        var account = await FindByEmailAsync(email, cancellationToken);
        if (account is null)
        {
            logger.LogInformation("Password reset asked for an address without an account");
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
