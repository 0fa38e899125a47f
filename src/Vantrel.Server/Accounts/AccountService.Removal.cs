/*
 * Removes an account by blanking its personal fields and stamping the deletion time; the row and
 * its ID stay. The deletion steps, the revoking of sign-ins and the final save share one
 * transaction, so an exception before the commit rolls back the database work done in it.
 */
using Microsoft.EntityFrameworkCore;

namespace Vantrel.Server.Accounts;

public sealed partial class AccountService
{
    /// <summary>Removes the account's personal data and every sign-in; other players see it as "Verwijderde speler" from now on.</summary>
    public async Task DeleteAsync(SignedInPlayer player, CancellationToken cancellationToken)
    {
        var account = player.Account;
        await using var transaction = await db.Database.BeginTransactionAsync(cancellationToken);
        // The steps run before the fields are blanked, so they can still read the name, address
        // and picture.
        foreach (var step in deletionSteps)
        {
            await step.RemoveAsync(account, cancellationToken);
        }
        // Kept aside because the field is cleared below, while the throttle needs the key.
        var emailKey = account.EmailKey;
        account.Username = null;
        account.UsernameKey = null;
        account.Email = null;
        account.EmailKey = null;
        account.EmailConfirmedAtMs = null;
        account.EmailConfirmationHash = null;
        account.EmailConfirmationExpiresAtMs = null;
        account.PasswordHash = null;
        account.TemporaryPasswordHash = null;
        account.TemporaryPasswordExpiresAtMs = null;
        account.PictureUrl = null;
        account.PictureVersion = 0;
        account.DeletedAtMs = Now;
        await tokens.RevokeAllAsync(account.Id, null, cancellationToken);
        if (emailKey is not null)
        {
            await throttle.ForgetAccountAsync(emailKey, cancellationToken);
        }
        await db.SaveChangesAsync(cancellationToken);
        await transaction.CommitAsync(cancellationToken);
        logger.LogInformation("Account {AccountId} removed", account.Id);
    }
}
