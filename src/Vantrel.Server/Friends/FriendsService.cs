using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Hosting;
using Vantrel.Server.Social;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Friends;

/// <summary>The friends rules: search by full name or e-mail, the friends list, and players among social-network friends. Other players appear with their public members only.</summary>
public sealed class FriendsService(VantrelDb db, SocialFriendGraph socialFriends, SharedCounters counters, ServerOptions options,
    TimeProvider clock, UsernameKeyRefresh nameKeys, ILogger<FriendsService> logger)
{
    /// <summary>Most friends one list holds.</summary>
    public const int MaxFriends = 500;

    /// <summary>Longest search text looked up; anything longer matches nobody.</summary>
    public const int MaxSearchLength = 254;

    /// <summary>Most social-network ids looked up in one call; the rest are ignored.</summary>
    public const int MaxSocialIds = 5000;

    /// <summary>Players other than <paramref name="caller"/> whose user name (any letter case) or e-mail address is exactly <paramref name="text"/>.</summary>
    public async Task<List<User>> FindAsync(Account caller, string? text, CancellationToken cancellationToken)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxSearchLength)
        {
            return [];
        }
        // An exact e-mail address finds its player, so unlimited searches would tell which addresses play.
        var limits = options.RateLimits;
        if (!await counters.TryTakeAsync("find:" + caller.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), limits.FindsPerPlayer,
                limits.Window, cancellationToken))
        {
            throw new PlayerErrorException(FriendErrors.TooManySearches());
        }
        var key = PlayerNames.Key(text);
        var nameKey = PlayerNames.NameKey(text);
        // A player stored under an older form of the key is found once it is refreshed.
        await nameKeys.WaitAsync(cancellationToken);
        // Removed accounts have no keys, so they are never found.
        return await PublicAsync(db.Set<Account>().Where(a => a.Id != caller.Id && (a.UsernameKey == nameKey || a.EmailKey == key)),
            cancellationToken);
    }

    /// <summary>Adds <paramref name="friend"/> to the caller's list; adding a friend twice changes nothing.</summary>
    public async Task AddAsync(Account caller, User? friend, CancellationToken cancellationToken)
    {
        if (friend is null)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        if (friend.ID == caller.Id)
        {
            throw new PlayerErrorException(FriendErrors.Self());
        }
        var exists = await db.Set<Account>().AnyAsync(a => a.Id == friend.ID && a.DeletedAtMs == null, cancellationToken);
        if (!exists)
        {
            throw new PlayerErrorException(FriendErrors.PlayerNotFound());
        }
        var list = db.Set<Friendship>().Where(f => f.AccountId == caller.Id);
        if (await list.AnyAsync(f => f.FriendId == friend.ID, cancellationToken))
        {
            return;
        }
        if (await list.CountAsync(cancellationToken) >= MaxFriends)
        {
            throw new PlayerErrorException(FriendErrors.ListFull(MaxFriends));
        }
        db.Set<Friendship>().Add(new Friendship { AccountId = caller.Id, FriendId = friend.ID, CreatedAtMs = clock.GetUtcNow().ToUnixTimeMilliseconds() });
        try
        {
            await db.SaveChangesAsync(cancellationToken);
        }
        catch (DbUpdateException)
        {
            db.ChangeTracker.Clear();
            // The same add arrived twice at once and the other one stored it; anything else is a real failure.
            if (!await list.AnyAsync(f => f.FriendId == friend.ID, cancellationToken))
            {
                throw;
            }
        }
        logger.LogInformation("Account {AccountId} added friend {FriendId}", caller.Id, friend.ID);
    }

    /// <summary>Removes <paramref name="friend"/> from the caller's list; removing someone not on it changes nothing.</summary>
    public async Task RemoveAsync(Account caller, User? friend, CancellationToken cancellationToken)
    {
        if (friend is null)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        var removed = await db.Set<Friendship>().Where(f => f.AccountId == caller.Id && f.FriendId == friend.ID)
            .ExecuteDeleteAsync(cancellationToken);
        logger.LogInformation("Account {AccountId} removed friend {FriendId} ({Removed} entries)", caller.Id, friend.ID, removed);
    }

    /// <summary>The caller's friends, ordered by name.</summary>
    public Task<List<User>> ListAsync(Account caller, CancellationToken cancellationToken)
    {
        var friendIds = db.Set<Friendship>().Where(f => f.AccountId == caller.Id).Select(f => f.FriendId);
        return PublicAsync(db.Set<Account>().Where(a => friendIds.Contains(a.Id)), cancellationToken);
    }

    /// <summary>The players, other than the caller, whose linked social-network id is among <paramref name="socialIds"/> and among the ids the network lists as the caller's friends, ordered by name.</summary>
    public async Task<List<User>> SocialFriendsAsync(Account caller, List<string>? socialIds, CancellationToken cancellationToken)
    {
        // Only ids the network lists as the caller's friends: any others would map strangers' social ids to players.
        var friendsThere = await socialFriends.FriendIdsAsync(caller.Id, cancellationToken);
        var ids = (socialIds ?? []).Where(id => !string.IsNullOrEmpty(id) && id.Length <= SocialLink.MaxSocialIdLength)
            .Distinct(StringComparer.Ordinal).Take(MaxSocialIds).Where(friendsThere.Contains).ToList();
        if (ids.Count == 0)
        {
            return [];
        }
        var accountIds = db.Set<SocialLink>().Where(l => ids.Contains(l.SocialId)).Select(l => l.AccountId);
        return await PublicAsync(db.Set<Account>().Where(a => a.Id != caller.Id && accountIds.Contains(a.Id)), cancellationToken);
    }

    // The one place other players leave the server: removed accounts dropped, public members only.
    private static async Task<List<User>> PublicAsync(IQueryable<Account> accounts, CancellationToken cancellationToken)
    {
        var found = await accounts.Where(a => a.DeletedAtMs == null).AsNoTracking()
            .OrderBy(a => a.UsernameKey).ThenBy(a => a.Id).ToListAsync(cancellationToken);
        return found.Select(AccountViews.Public).ToList();
    }
}
