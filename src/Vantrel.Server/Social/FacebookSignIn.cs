using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Social.Network;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Social;

/// <summary>Signs a player in with a social-network access token: the linked account (<c>Login</c>), an existing account with the profile's e-mail address (<c>Linked</c>), or a new account (<c>NewAccount</c>).</summary>
public sealed class FacebookSignIn(VantrelDb db, TestNetworkGate gate, SocialTokens socialTokens, SignInTokens tokens, TimeProvider clock,
    UsernameKeyRefresh nameKeys, ILogger<FacebookSignIn> logger)
{
    /// <summary>Verifies the access token with the social network and signs its profile's account in; the reply carries a new sign-in token and session value.</summary>
    public async Task<SocialLoginResponse> SignInAsync(FacebookLoginRequest request, CancellationToken cancellationToken)
    {
        if (!gate.IsOpen)
        {
            throw new PlayerErrorException(SocialLoginErrors.FacebookUnavailable());
        }
        var grant = await socialTokens.VerifyAsync(request.AccessToken, cancellationToken)
            ?? throw new PlayerErrorException(SocialLoginErrors.InvalidAccessToken());
        try
        {
            return await SignInOnceAsync(grant, request.Username, cancellationToken);
        }
        catch (DbUpdateException)
        {
            // A second sign-in of the same profile (or a player taking the same name) won the race; the next try sees its row.
            db.ChangeTracker.Clear();
            return await SignInOnceAsync(grant, request.Username, cancellationToken);
        }
    }

    private async Task<SocialLoginResponse> SignInOnceAsync(SocialGrant grant, string? username, CancellationToken cancellationToken)
    {
        await using var transaction = await db.Database.BeginTransactionAsync(cancellationToken);
        Account account;
        LoginType type;
        if (await FindLinkedAsync(grant.Profile.Id, cancellationToken) is { } linked)
        {
            (account, type) = (linked, LoginType.Login);
        }
        else if (await LinkByEmailAsync(grant, cancellationToken) is { } byEmail)
        {
            (account, type) = (byEmail, LoginType.Linked);
        }
        else
        {
            (account, type) = (await CreateAsync(grant, username, cancellationToken), LoginType.NewAccount);
        }
        var (token, signIn) = await tokens.IssueAsync(account, cancellationToken);
        var session = SignInTokens.RotateSession(signIn);
        await db.SaveChangesAsync(cancellationToken);
        await transaction.CommitAsync(cancellationToken);
        logger.LogInformation("Account {AccountId} signed in through the social network ({LoginType})", account.Id, type);
        return new SocialLoginResponse { LoginType = type, User = AccountViews.Own(account, token, session) };
    }

    private async Task<Account?> FindLinkedAsync(string socialId, CancellationToken cancellationToken)
    {
        var link = await db.Set<SocialLink>().FirstOrDefaultAsync(l => l.SocialId == socialId, cancellationToken);
        if (link is null)
        {
            return null;
        }
        return await db.Set<Account>().FirstOrDefaultAsync(a => a.Id == link.AccountId && a.DeletedAtMs == null, cancellationToken);
    }

    // The network vouches for the profile's address only with the "email" permission, and an account keeps its first link.
    // The account must have proven the address too: anyone can register with someone else's address, and linking
    // such an account would hand it the profile's owner.
    private async Task<Account?> LinkByEmailAsync(SocialGrant grant, CancellationToken cancellationToken)
    {
        if (!grant.Has(SocialPermissions.Email))
        {
            return null;
        }
        var key = PlayerNames.Key(grant.Profile.Email);
        var account = await db.Set<Account>().FirstOrDefaultAsync(a => a.EmailKey == key, cancellationToken);
        if (account is null || account.EmailConfirmedAtMs is null || await db.Set<SocialLink>().AnyAsync(l => l.AccountId == account.Id, cancellationToken))
        {
            return null;
        }
        await AddLinkAsync(grant.Profile.Id, account.Id, cancellationToken);
        return account;
    }

    private async Task<Account> CreateAsync(SocialGrant grant, string? username, CancellationToken cancellationToken)
    {
        var profile = grant.Profile;
        var wanted = new[] { username is null ? null : NameSafety.Normalize(username), SocialNames.ShortName(profile.FirstName, profile.LastName) }
            .FirstOrDefault(SocialNames.IsAcceptable) ?? "Speler";
        var name = wanted;
        // Free names are judged by their keys, which must all be in today's form.
        await nameKeys.WaitAsync(cancellationToken);
        foreach (var candidate in SocialNames.Candidates(wanted))
        {
            var candidateKey = PlayerNames.NameKey(candidate);
            if (!await db.Set<Account>().AnyAsync(a => a.UsernameKey == candidateKey, cancellationToken))
            {
                name = candidate;
                break;
            }
        }
        var account = new Account
        {
            Username = name,
            UsernameKey = PlayerNames.NameKey(name),
            CreatedAtMs = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        };
        if (grant.Has(SocialPermissions.Email))
        {
            // The address is taken when it belongs to an account already linked to another profile.
            var emailKey = PlayerNames.Key(profile.Email);
            if (!await db.Set<Account>().AnyAsync(a => a.EmailKey == emailKey, cancellationToken))
            {
                (account.Email, account.EmailKey) = (profile.Email, emailKey);
                account.EmailConfirmedAtMs = account.CreatedAtMs;
            }
        }
        db.Set<Account>().Add(account);
        await db.SaveChangesAsync(cancellationToken);
        await AddLinkAsync(profile.Id, account.Id, cancellationToken);
        return account;
    }

    private async Task AddLinkAsync(string socialId, int accountId, CancellationToken cancellationToken)
    {
        db.Set<SocialLink>().Add(new SocialLink { SocialId = socialId, AccountId = accountId, LinkedAtMs = clock.GetUtcNow().ToUnixTimeMilliseconds() });
        await db.SaveChangesAsync(cancellationToken);
    }
}
