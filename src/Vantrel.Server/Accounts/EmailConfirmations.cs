using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Mail;
using Vantrel.Server.Security;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Accounts;

/// <summary>Mails the link that confirms an account's e-mail address and confirms the address when the link is opened; codes are 256 random bits, stored only as hashes.</summary>
public sealed class EmailConfirmations(VantrelDb db, IMailSender mail, ServerOptions options, TimeProvider clock,
    ILogger<EmailConfirmations> logger)
{
    /// <summary>How long a mailed link works.</summary>
    public static readonly TimeSpan LinkLifetime = TimeSpan.FromDays(7);

    /// <summary>Path prefix of the confirmation links.</summary>
    public const string PathPrefix = "account/confirm/";

    /// <summary>Gives the account a new confirmation code, saves it and mails the link to its address; a mail that cannot be sent is logged and the address stays unconfirmed.</summary>
    public async Task SendAsync(Account account, string baseAddress, CancellationToken cancellationToken)
    {
        if (account.Email is null)
        {
            return;
        }
        var code = SecretToken.New();
        account.EmailConfirmedAtMs = null;
        account.EmailConfirmationHash = SecretToken.Hash(code);
        account.EmailConfirmationExpiresAtMs = (clock.GetUtcNow() + LinkLifetime).ToUnixTimeMilliseconds();
        await db.SaveChangesAsync(cancellationToken);
        var message = EmailConfirmationMail.Create(options.MailFrom, account.Email, account.Username ?? "",
            baseAddress + PathPrefix + code, (int)LinkLifetime.TotalDays);
        try
        {
            await mail.SendAsync(message, cancellationToken);
            logger.LogInformation("Confirmation link mailed for account {AccountId}", account.Id);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The game works without a confirmed address; only linking a social profile by address waits for it.
            logger.LogWarning("Confirmation link for account {AccountId} could not be mailed: {Error}", account.Id, exception.GetType().Name);
        }
    }

    /// <summary>Confirms the address of the account whose unexpired link carries <paramref name="code"/>; false for an unknown, used or expired code.</summary>
    public async Task<bool> ConfirmAsync(string code, CancellationToken cancellationToken)
    {
        if (code.Length != SecretToken.TEXT_LENGTH)
        {
            return false;
        }
        var hash = SecretToken.Hash(code);
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var account = await db.Set<Account>().FirstOrDefaultAsync(a => a.EmailConfirmationHash == hash
            && a.EmailConfirmationExpiresAtMs > now && a.DeletedAtMs == null, cancellationToken);
        if (account is null)
        {
            return false;
        }
        account.EmailConfirmedAtMs = now;
        account.EmailConfirmationHash = null;
        account.EmailConfirmationExpiresAtMs = null;
        await db.SaveChangesAsync(cancellationToken);
        logger.LogInformation("Account {AccountId} confirmed its e-mail address", account.Id);
        return true;
    }
}
