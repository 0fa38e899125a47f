using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Social.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Social;

/// <summary>Who the social network lists as a player's friends: the friends of the profile linked to the account, while the profile has granted "user_friends".</summary>
public sealed class SocialFriendGraph(VantrelDb db, TestNetworkGate gate, TimeProvider clock)
{
    /// <summary>The social ids of the friends of the profile linked to <paramref name="accountId"/>; empty without a link, without the permission, or while the network is not offered.</summary>
    public async Task<IReadOnlySet<string>> FriendIdsAsync(int accountId, CancellationToken cancellationToken)
    {
        if (!gate.IsOpen)
        {
            return new HashSet<string>();
        }
        var profileId = await db.Set<SocialLink>().Where(l => l.AccountId == accountId).Select(l => l.SocialId)
            .FirstOrDefaultAsync(cancellationToken);
        if (profileId is null)
        {
            return new HashSet<string>();
        }
        // The network lists friends only to a profile that granted the permission, as its friends call does.
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var grants = await db.Set<SocialAccessToken>().AsNoTracking()
            .Where(t => t.ProfileId == profileId && t.ExpiresAtMs > now).Select(t => t.Permissions).ToListAsync(cancellationToken);
        if (!grants.Any(p => p.Split(',').Contains(SocialPermissions.UserFriends, StringComparer.Ordinal)))
        {
            return new HashSet<string>();
        }
        return TestProfiles.FriendsOf(profileId).Select(p => p.Id).ToHashSet(StringComparer.Ordinal);
    }
}
