/*
 * Keys rate_counters by the limit key alone; SharedCounters names the same table and conflict
 * column in its raw INSERT, so both must change together.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Storage;

/// <summary>Maps <see cref="RateCounter"/> to the "rate_counters" table.</summary>
public sealed class RateCounterConfiguration : IEntityTypeConfiguration<RateCounter>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<RateCounter> builder)
    {
        builder.ToTable("rate_counters");
        builder.HasKey(c => c.LimitKey);
    }
}
