using System.Security.Cryptography;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Hosting;
using Vantrel.Server.Security;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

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

    /// <summary>The account and sign-in that <paramref name="token"/> belongs to, tracked for change, or null when the ID, the token or the account is not valid.</summary>
    public async Task<SignedInPlayer?> AuthenticateAsync(int accountId, string? token, CancellationToken cancellationToken)
        => await CheckAsync(new SignInClaim(accountId, token), cancellationToken) is { } caller ? await LoadAsync(caller, cancellationToken) : null;

    /// <summary>The tracked account and sign-in of a checked caller, read in one statement.</summary>
    public async Task<SignedInPlayer> LoadAsync(SignedInCaller caller, CancellationToken cancellationToken)
    {
        var found = await db.Set<Account>().Where(a => a.Id == caller.AccountId)
            .Join(db.Set<SignInToken>().Where(t => t.Id == caller.SignInId), a => a.Id, t => t.AccountId, (a, t) => new { Account = a, SignIn = t })
            .FirstAsync(cancellationToken);
        return new SignedInPlayer(found.Account, found.SignIn);
    }

    /// <summary>
    /// Who presents the claim's token for its account, read in one statement without tracking, or null when the ID, the
    /// token or the account is not valid. An expired sign-in is removed; the moment of last use is written when it has
    /// grown stale.
    /// </summary>
    public Task<SignedInCaller?> CheckAsync(SignInClaim claim, CancellationToken cancellationToken) => CheckTogetherAsync(claim, [], cancellationToken);

    /// <summary>
    /// Checks the claimed caller as <see cref="CheckAsync"/> does, in the same round trip as <paramref name="reads"/> (a
    /// call's own reads, made with the claimed account before it is known to be signed in); the reads' rows may be used
    /// only once this has returned. A caller who is not signed in is refused with "signed out".
    /// </summary>
    public async Task<SignedInCaller> CheckWithAsync(SignInClaim claim, CancellationToken cancellationToken, params StoredQuery[] reads)
        => await CheckTogetherAsync(claim, reads, cancellationToken) ?? throw new PlayerErrorException(PlayerErrors.SignedOut());

    private async Task<SignedInCaller?> CheckTogetherAsync(SignInClaim claim, StoredQuery[] reads, CancellationToken cancellationToken)
    {
        var (accountId, token) = claim;
        if (accountId <= 0 || string.IsNullOrEmpty(token) || token.Length > 200)
        {
            return null;
        }
        // Only live accounts: a removed account has no sign-ins left anyway.
        var signIns = new StoredRows<(int TotalXp, long Id, byte[] Hash, int Session, long LastUsedAtMs)>(
            "SELECT a.total_xp, t.id, t.token_hash, t.session_token, t.last_used_at_ms FROM accounts a " +
            "JOIN sign_in_tokens t ON t.account_id = a.id WHERE a.id = @p0 AND a.deleted_at_ms IS NULL",
            static row => (row.GetInt32(0), row.GetInt64(1), (byte[])row.GetValue(2), row.GetInt32(3), row.GetInt64(4)), accountId);
        await StoredCommands.RunAsync(db, cancellationToken, [signIns, .. reads]);
        var presented = SecretToken.Hash(token);
        var match = -1;
        for (var i = 0; i < signIns.Rows.Count; i++)
        {
            // Compared in constant time, and every candidate is compared, so timing tells nothing about the hash.
            if (CryptographicOperations.FixedTimeEquals(signIns.Rows[i].Hash, presented))
            {
                match = i;
            }
        }
        if (match < 0)
        {
            return null;
        }
        var found = signIns.Rows[match];
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (IsExpired(found.LastUsedAtMs))
        {
            // Unused for too long: a token left on a lost or sold device stops working by itself.
            using (await gate.EnterAsync(db, cancellationToken))
            {
                await StoredCommands.ExecuteAsync(db, "DELETE FROM sign_in_tokens WHERE id = @p0", cancellationToken, found.Id);
            }
            return null;
        }
        if (now - found.LastUsedAtMs >= (long)LAST_USE_RESOLUTION.TotalMilliseconds)
        {
            using (await gate.EnterAsync(db, cancellationToken))
            {
                await StoredCommands.ExecuteAsync(db, "UPDATE sign_in_tokens SET last_used_at_ms = @p0 WHERE id = @p1", cancellationToken, now, found.Id);
            }
        }
        return new SignedInCaller(accountId, found.TotalXp, found.Id, found.Session);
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

    /// <summary>A new session value for a caller whose sign-in is not tracked; store it with <see cref="SESSION_UPDATE"/> where the call writes.</summary>
    public static int RotateSession(SignedInCaller caller) => NewSessionToken(caller.SessionToken);

    /// <summary>Stores a sign-in's new session value (@p0) without reading the sign-in (@p1, its id).</summary>
    public const string SESSION_UPDATE = "UPDATE sign_in_tokens SET session_token = @p0 WHERE id = @p1";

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

    private bool IsExpired(SignInToken signIn) => IsExpired(signIn.LastUsedAtMs);

    private bool IsExpired(long lastUsedAtMs) =>
        clock.GetUtcNow().ToUnixTimeMilliseconds() - lastUsedAtMs > (long)options.SignInLifetime.TotalMilliseconds;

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
