/*
 * Keys stored pictures by account and version together, so versions of one account's picture can
 * exist side by side.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Media;

/// <summary>Maps <see cref="AvatarPicture"/> to the "avatar_pictures" table.</summary>
public sealed class AvatarPictureConfiguration : IEntityTypeConfiguration<AvatarPicture>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<AvatarPicture> builder)
    {
        builder.ToTable("avatar_pictures");
        // Account 7 can hold versions 1 and 2, but not version 2 twice.
        builder.HasKey(p => new { p.AccountId, p.Version });
    }
}
