/*
 * Stores each friends list entry as one row keyed by owner and friend.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Friends;

/// <summary>Maps <see cref="Friendship"/> to the "friendships" table.</summary>
public sealed class FriendshipConfiguration : IEntityTypeConfiguration<Friendship>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<Friendship> builder)
    {
        builder.ToTable("friendships");
        builder.HasKey(f => new { f.AccountId, f.FriendId });
        // The key leads with AccountId, so finding entries by friend alone needs this index.
        builder.HasIndex(f => f.FriendId);
    }
}
