/*
 * Keys social_links by profile id and adds a unique index on the account id, so the database
 * itself refuses a second link for either side.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Social;

/// <summary>Maps <see cref="SocialLink"/> to the "social_links" table.</summary>
public sealed class SocialLinkConfiguration : IEntityTypeConfiguration<SocialLink>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<SocialLink> builder)
    {
        builder.ToTable("social_links");
        builder.HasKey(l => l.SocialId);
        builder.HasIndex(l => l.AccountId).IsUnique();
    }
}
