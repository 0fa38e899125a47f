using Microsoft.AspNetCore.Identity;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

public sealed partial class AccountService
{
    /// <summary>Signs <paramref name="user"/> in by ID and token or by e-mail and password; returns the player's own record with a sign-in token and a fresh session value.</summary>
    public async Task<User> LoginAsync(User? user, string address, CancellationToken cancellationToken)
    {
        if (user is null)
        {
            throw new PlayerErrorException(PlayerErrors.MissingUser());
        }
        var byToken = user.ID != 0 && !string.IsNullOrEmpty(user.Token);
        string token;
        SignedInPlayer player;
        if (byToken)
        {
            // A valid token always signs in: player IDs are public, so any limit in its way would let strangers
            // lock the owner's automatic sign-in out. Wrong tokens count against the caller's address only.
            var found = await tokens.AuthenticateAsync(user.ID, user.Token, cancellationToken);
            if (found is null)
            {
                await throttle.TokenRefusedAsync(address, cancellationToken);
                throw new PlayerErrorException(PlayerErrors.SignedOut());
            }
            // The client stores the token of every sign-in reply; the one it presented stays valid.
            (player, token) = (found, user.Token!);
        }
        else
        {
            if (string.IsNullOrEmpty(user.Email) || string.IsNullOrEmpty(user.Password))
            {
                throw new PlayerErrorException(FormRules.Empty());
            }
            var emailKey = PlayerNames.Key(user.Email);
            await throttle.BeginPasswordAttemptAsync(emailKey, address, cancellationToken);
            var account = await FindByEmailAsync(user.Email, cancellationToken);
            if (account is null)
            {
                // Hash anyway (as costly as a check), so the reply time does not tell which addresses have an account.
                hasher.HashPassword(new Account(), user.Password);
            }
            if (account is null || !CheckPassword(account, user.Password))
            {
                throw new PlayerErrorException(AccountErrors.WrongCredentials());
            }
            await throttle.PasswordAcceptedAsync(emailKey, address, cancellationToken);
            var (issued, signIn) = await tokens.IssueAsync(account, cancellationToken);
            (player, token) = (new SignedInPlayer(account, signIn), issued);
        }

        if (user.HasAcceptedGdpr == true && !player.Account.HasAcceptedGdpr)
        {
            player.Account.HasAcceptedGdpr = true;
            player.Account.GdprAcceptedAtMs = Now;
        }
        // Every sign-in starts a new session.
        var session = SignInTokens.RotateSession(player.SignIn);
        await db.SaveChangesAsync(cancellationToken);
        logger.LogInformation("Account {AccountId} signed in by {Method}", player.Account.Id, byToken ? "token" : "password");
        return AccountViews.Own(player.Account, token, session);
    }

    // The password, or an unexpired temporary one, which then becomes the password.
    private bool CheckPassword(Account account, string password)
    {
        if (account.PasswordHash is not null)
        {
            var result = hasher.VerifyHashedPassword(account, account.PasswordHash, password);
            if (result == PasswordVerificationResult.SuccessRehashNeeded)
            {
                account.PasswordHash = hasher.HashPassword(account, password);
            }
            if (result != PasswordVerificationResult.Failed)
            {
                return true;
            }
        }
        if (account.TemporaryPasswordHash is not null && account.TemporaryPasswordExpiresAtMs > Now
            && hasher.VerifyHashedPassword(account, account.TemporaryPasswordHash, password) != PasswordVerificationResult.Failed)
        {
            account.PasswordHash = account.TemporaryPasswordHash;
            // Only the mailbox received it, so the address is proven.
            account.EmailConfirmedAtMs ??= Now;
            account.TemporaryPasswordHash = null;
            account.TemporaryPasswordExpiresAtMs = null;
            return true;
        }
        return false;
    }
}
