using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

public sealed partial class AccountService
{
    /// <summary>Changes name, e-mail and, when given, the password; a new address must be confirmed again (a link is mailed), and a new password revokes every sign-in and the reply carries the new token.</summary>
    public async Task<User> UpdateProfileAsync(SignedInPlayer player, User? updated, string baseAddress, CancellationToken cancellationToken)
    {
        if (updated is null)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        if (FormRules.CheckProfile(updated.Username, updated.Email, updated.Password) is { } problem)
        {
            throw new PlayerErrorException(problem);
        }
        var account = player.Account;
        var usernameKey = PlayerNames.NameKey(updated.Username!);
        var emailKey = PlayerNames.Key(updated.Email!);
        await EnsureFreeAsync(usernameKey, emailKey, account.Id, cancellationToken);

        var newAddress = account.EmailKey != emailKey;
        account.Username = NameSafety.Normalize(updated.Username!);
        account.UsernameKey = usernameKey;
        account.Email = updated.Email;
        account.EmailKey = emailKey;
        string? newToken = null;
        var signIn = player.SignIn;
        if (!string.IsNullOrEmpty(updated.Password))
        {
            account.PasswordHash = hasher.HashPassword(account, updated.Password);
            account.TemporaryPasswordHash = null;
            account.TemporaryPasswordExpiresAtMs = null;
            // Whoever knew the old password may hold a token; only this device keeps a sign-in, under a new token.
            await tokens.RevokeAllAsync(account.Id, null, cancellationToken);
            (newToken, signIn) = await tokens.IssueAsync(account, cancellationToken);
            signIn.SessionToken = player.SignIn.SessionToken;
        }
        if (newAddress)
        {
            account.EmailConfirmedAtMs = null;
        }
        await SaveUniqueAsync(usernameKey, emailKey, account.Id, cancellationToken);
        if (newAddress)
        {
            await confirmations.SendAsync(account, baseAddress, cancellationToken);
        }
        logger.LogInformation("Account {AccountId} changed its profile (new password: {PasswordChanged})", account.Id, newToken is not null);
        return AccountViews.Own(account, newToken, signIn.SessionToken);
    }
}
