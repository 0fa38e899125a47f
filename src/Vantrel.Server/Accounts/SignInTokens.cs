using System.Security.Cryptography;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Hosting;
using Vantrel.Server.Security;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Accounts;

/// <summary>Issues, checks, rotates and revokes sign-in tokens. Tokens are 256 random bits; only their SHA-256 hashes are stored.</summary>
public sealed class SignInTokens(VantrelDb db, TimeProvider clock, WriteGate gate, ServerOptions options)
{
    // How stale the stored moment of last use may get before a sign-in writes it: a game call that only reads then
    // writes nothing, and the moment is still exact enough to retire the least recently used sign-in.
    private static readonly TimeSpan LAST_USE_RESOLUTION = TimeSpan.FromMinutes(10);

    /// <summary>Sign-ins kept per account; a new one beyond this revokes the least recently used.</summary>
    public const int MaxSignInsPerAccount = 10;

    /// <summary>Creates a sign-in for <paramref name="account"/> and returns the token text, which exists nowhere else afterwards.</summary>
    public async Task<(string Token, SignInToken SignIn)> IssueAsync(Account account, CancellationToken cancellationToken)
    {
        var existing = await db.Set<SignInToken>().Where(t => t.AccountId == account.Id)
            .OrderByDescending(t => t.LastUsedAtMs).ThenByDescending(t => t.Id).ToListAsync(cancellationToken);
        db.Set<SignInToken>().RemoveRange(existing.Skip(MaxSignInsPerAccount - 1));
        db.Set<SignInToken>().RemoveRange(existing.Take(MaxSignInsPerAccount - 1).Where(IsExpired));

        var token = SecretToken.New();
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var signIn = new SignInToken
        {
            AccountId = account.Id,
            TokenHash = SecretToken.Hash(token),
            SessionToken = NewSessionToken(0),
            CreatedAtMs = now,
            LastUsedAtMs = now,
        };
        db.Set<SignInToken>().Add(signIn);
        return (token, signIn);
    }

    /// <summary>The account and sign-in that <paramref name="token"/> belongs to, or null when the ID, the token or the account is not valid.</summary>
    public async Task<SignedInPlayer?> AuthenticateAsync(int accountId, string? token, CancellationToken cancellationToken)
    {
        if (accountId <= 0 || string.IsNullOrEmpty(token) || token.Length > 200)
        {
            return null;
        }
        var account = await db.Set<Account>().FirstOrDefaultAsync(a => a.Id == accountId, cancellationToken);
        if (account is null || account.IsDeleted)
        {
            return null;
        }
        var presented = SecretToken.Hash(token);
        var signIns = await db.Set<SignInToken>().Where(t => t.AccountId == accountId).ToListAsync(cancellationToken);
        SignInToken? match = null;
        foreach (var signIn in signIns)
        {
            // Compared in constant time, and every candidate is compared, so timing tells nothing about the hash.
            if (CryptographicOperations.FixedTimeEquals(signIn.TokenHash, presented))
            {
                match = signIn;
            }
        }
        if (match is null)
        {
            return null;
        }
        if (IsExpired(match))
        {
            // Unused for too long: a token left on a lost or sold device stops working by itself.
            db.Set<SignInToken>().Remove(match);
            await gate.SaveAsync(db, cancellationToken);
            return null;
        }
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (now - match.LastUsedAtMs >= (long)LAST_USE_RESOLUTION.TotalMilliseconds)
        {
            match.LastUsedAtMs = now;
            await gate.SaveAsync(db, cancellationToken);
        }
        return new SignedInPlayer(account, match);
    }

    /// <summary>
    /// Gives the sign-in a new session value and returns it; the change is saved with the caller's next save, if any. The
    /// value is never checked (a reply lost to the client's time-out must not lock the player out), so a call that only
    /// reads hands out a new value without writing it.
    /// </summary>
    public static int RotateSession(SignInToken signIn)
    {
        signIn.SessionToken = NewSessionToken(signIn.SessionToken);
        return signIn.SessionToken;
    }

    /// <summary>Stores a sign-in's new session value at once, for a context that does not track the sign-in.</summary>
    public Task SaveSessionAsync(long signInId, int session, CancellationToken cancellationToken)
        => db.Set<SignInToken>().Where(t => t.Id == signInId)
            .ExecuteUpdateAsync(set => set.SetProperty(t => t.SessionToken, session), cancellationToken);

    /// <summary>Removes the sign-in that <paramref name="token"/> belongs to, saved at once; an unknown token changes nothing.</summary>
    public async Task RevokeAsync(int accountId, string? token, CancellationToken cancellationToken)
    {
        if (await AuthenticateAsync(accountId, token, cancellationToken) is { } player)
        {
            db.Set<SignInToken>().Remove(player.SignIn);
            await db.SaveChangesAsync(cancellationToken);
        }
    }

    /// <summary>Removes every sign-in of the account except <paramref name="keep"/>; the change is saved with the caller's next save.</summary>
    public async Task RevokeAllAsync(int accountId, SignInToken? keep, CancellationToken cancellationToken)
    {
        var signIns = await db.Set<SignInToken>().Where(t => t.AccountId == accountId).ToListAsync(cancellationToken);
        db.Set<SignInToken>().RemoveRange(signIns.Where(t => !ReferenceEquals(t, keep)));
    }

    private bool IsExpired(SignInToken signIn) =>
        clock.GetUtcNow().ToUnixTimeMilliseconds() - signIn.LastUsedAtMs > (long)options.SignInLifetime.TotalMilliseconds;

    // A positive value that differs from the previous one, so a rotation is always visible.
    private static int NewSessionToken(int previous)
    {
        int next;
        do
        {
            next = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        }
        while (next == previous);
        return next;
    }
}
