/*
 * Stores each failed sign-in as its own row, so one limit key can have many.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Accounts;

/// <summary>Maps <see cref="LoginFailure"/> to the "login_failures" table.</summary>
public sealed class LoginFailureConfiguration : IEntityTypeConfiguration<LoginFailure>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<LoginFailure> builder)
    {
        builder.ToTable("login_failures");
        builder.HasKey(f => f.Id);
        // Key first, then time, so one key's failures since a given moment form one index range.
        builder.HasIndex(f => new { f.LimitKey, f.AtMs });
    }
}
