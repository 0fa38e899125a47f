/*
 * Tells Entity Framework Core how sign-in rows are stored.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Accounts;

/// <summary>Maps <see cref="SignInToken"/> to the "sign_in_tokens" table.</summary>
public sealed class SignInTokenConfiguration : IEntityTypeConfiguration<SignInToken>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<SignInToken> builder)
    {
        builder.ToTable("sign_in_tokens");
        builder.HasKey(t => t.Id);
        // Not unique, since an account has one row per sign-in; issuing, checking and revoking
        // look rows up by account.
        builder.HasIndex(t => t.AccountId);
    }
}
