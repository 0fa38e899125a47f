/*
 * Creates accounts and holds the uniqueness checks that profile changes share. Registration checks
 * the form, derives the comparison keys, looks for a clash and saves; the confirmation link is
 * mailed only once the save has succeeded. The look-up answers an ordinary clash, while the unique
 * indexes catch one that arises between look-up and save.
 */
using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

public sealed partial class AccountService
{
    /// <summary>Creates an account after the registration form's checks and mails the link that confirms its address (under <paramref name="baseAddress"/>); the reply carries no sign-in token (the client signs in next).</summary>
    public async Task<User> RegisterAsync(User? user, string baseAddress, CancellationToken cancellationToken)
    {
        if (user is null)
        {
            throw new PlayerErrorException(PlayerErrors.MissingUser());
        }
        if (FormRules.CheckRegistration(user.Username, user.Email, user.Password) is { } problem)
        {
            throw new PlayerErrorException(problem);
        }
        var usernameKey = PlayerNames.NameKey(user.Username!);
        var emailKey = PlayerNames.Key(user.Email!);
        // The new account has no ID yet, so 0 is passed where a profile change passes its own.
        await EnsureFreeAsync(usernameKey, emailKey, 0, cancellationToken);

        var account = new Account
        {
            Username = NameSafety.Normalize(user.Username!),
            UsernameKey = usernameKey,
            Email = user.Email,
            EmailKey = emailKey,
            CreatedAtMs = Now,
        };
        account.PasswordHash = hasher.HashPassword(account, user.Password!);
        if (user.HasAcceptedGdpr == true)
        {
            account.HasAcceptedGdpr = true;
            account.GdprAcceptedAtMs = Now;
        }
        db.Set<Account>().Add(account);
        await SaveUniqueAsync(usernameKey, emailKey, account.Id, cancellationToken);
        logger.LogInformation("Account {AccountId} registered", account.Id);
        await confirmations.SendAsync(account, baseAddress, cancellationToken);
        return AccountViews.Own(account, null, null);
    }

    /// <summary>
    /// Checks the name first, so when both clash only the name is reported. A profile change passes
    /// its own ID as exceptId, so an unchanged name or address does not count as taken.
    /// </summary>
    private async Task EnsureFreeAsync(string usernameKey, string emailKey, int exceptId, CancellationToken cancellationToken)
    {
        if (await NameTakenAsync(usernameKey, exceptId, cancellationToken))
        {
            throw new PlayerErrorException(AccountErrors.UsernameTaken());
        }
        if (await EmailTakenAsync(emailKey, exceptId, cancellationToken))
        {
            throw new PlayerErrorException(AccountErrors.EmailTaken());
        }
    }

    // Two requests can pass the checks together; the unique indexes decide, and the loser is told why.
    private async Task SaveUniqueAsync(string usernameKey, string emailKey, int exceptId, CancellationToken cancellationToken)
    {
        try
        {
            await db.SaveChangesAsync(cancellationToken);
        }
        catch (DbUpdateException)
        {
            // The rejected entities stay tracked after the exception; clearing them keeps a later
            // save on this context from sending them again.
            db.ChangeTracker.Clear();
            await EnsureFreeAsync(usernameKey, emailKey, exceptId, cancellationToken);
            // Reached when neither key turns out to be taken: the save failed for another reason,
            // which goes up unchanged.
            throw;
        }
    }
}
