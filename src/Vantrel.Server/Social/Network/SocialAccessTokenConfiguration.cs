/*
 * Tells EF Core how access tokens are stored for SocialTokens to issue and look up.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Social.Network;

/// <summary>Maps <see cref="SocialAccessToken"/> to the "social_access_tokens" table.</summary>
public sealed class SocialAccessTokenConfiguration : IEntityTypeConfiguration<SocialAccessToken>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<SocialAccessToken> builder)
    {
        builder.ToTable("social_access_tokens");
        builder.HasKey(t => t.Id);
        // VerifyAsync finds a token by its hash; uniqueness lets one hash name one row.
        builder.HasIndex(t => t.TokenHash).IsUnique();
    }
}
