/*
 * Maps accounts to their table, with unique indexes on the two comparison keys that settle races
 * between registrations and profile changes.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Accounts;

/// <summary>Maps <see cref="Account"/> to the "accounts" table.</summary>
public sealed class AccountConfiguration : IEntityTypeConfiguration<Account>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<Account> builder)
    {
        builder.ToTable("accounts");
        builder.HasKey(a => a.Id);
        // Computed from DeletedAtMs, so it gets no column.
        builder.Ignore(a => a.IsDeleted);
        builder.HasIndex(a => a.UsernameKey).IsUnique();
        builder.HasIndex(a => a.EmailKey).IsUnique();
        builder.HasIndex(a => a.EmailConfirmationHash);
    }
}
