/*
 * Tells Entity Framework Core where analytics hits are stored.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Analytics;

/// <summary>Maps <see cref="StoredHit"/> to the "analytics_hits" table.</summary>
public sealed class StoredHitConfiguration : IEntityTypeConfiguration<StoredHit>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<StoredHit> builder)
    {
        builder.ToTable("analytics_hits");
        // By convention a long key is generated on insert, so CollectAsync leaves Id unset.
        builder.HasKey(h => h.Id);
    }
}
