using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Security;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Social.Network;

/// <summary>Issues and verifies the test social network's access tokens: 256 random bits, stored as hashes, valid for 60 days.</summary>
public sealed class SocialTokens(VantrelDb db, TimeProvider clock)
{
    /// <summary>How long an access token works.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(60);

    /// <summary>Signs <paramref name="profile"/> in with <paramref name="permissions"/> (known names only) and returns the token text.</summary>
    public async Task<string> IssueAsync(TestProfile profile, IEnumerable<string> permissions, CancellationToken cancellationToken)
    {
        var granted = SocialPermissions.All
            .Where(p => p == SocialPermissions.PublicProfile || permissions.Contains(p, StringComparer.Ordinal));
        var token = SecretToken.New();
        var now = clock.GetUtcNow();
        var set = db.Set<SocialAccessToken>();
        var nowMs = now.ToUnixTimeMilliseconds();
        await set.Where(t => t.ExpiresAtMs < nowMs).ExecuteDeleteAsync(cancellationToken);
        set.Add(new SocialAccessToken
        {
            TokenHash = SecretToken.Hash(token),
            ProfileId = profile.Id,
            Permissions = string.Join(',', granted),
            CreatedAtMs = nowMs,
            ExpiresAtMs = (now + Lifetime).ToUnixTimeMilliseconds(),
        });
        await db.SaveChangesAsync(cancellationToken);
        return token;
    }

    /// <summary>The profile and permissions of <paramref name="token"/>, or null when it is unknown or expired.</summary>
    public async Task<SocialGrant?> VerifyAsync(string? token, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 200)
        {
            return null;
        }
        var hash = SecretToken.Hash(token);
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Looked up by its hash, so the comparison never sees the token itself.
        var row = await db.Set<SocialAccessToken>().AsNoTracking()
            .FirstOrDefaultAsync(t => t.TokenHash == hash && t.ExpiresAtMs > now, cancellationToken);
        if (row is null || TestProfiles.Find(row.ProfileId) is not { } profile)
        {
            return null;
        }
        return new SocialGrant(profile, row.Permissions.Split(',', StringSplitOptions.RemoveEmptyEntries));
    }
}
