/*
 * Tells EF Core how invitations and app events are stored, one Configure overload for each,
 * matching the rows SocialNetworkApi writes.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Social.Network;

/// <summary>Maps <see cref="SocialAppRequest"/> to "social_app_requests" and <see cref="SocialAppEvent"/> to "social_app_events".</summary>
public sealed class SocialRecordsConfiguration : IEntityTypeConfiguration<SocialAppRequest>, IEntityTypeConfiguration<SocialAppEvent>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<SocialAppRequest> builder)
    {
        builder.ToTable("social_app_requests");
        builder.HasKey(r => r.Id);
        // ReceivedAppRequestsAsync filters by recipient; the index is not unique because a profile
        // can be invited many times.
        builder.HasIndex(r => r.RecipientId);
    }

    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<SocialAppEvent> builder)
    {
        builder.ToTable("social_app_events");
        builder.HasKey(e => e.Id);
    }
}
