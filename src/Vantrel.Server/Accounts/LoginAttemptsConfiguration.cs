/*
 * Makes LimitKey the primary key, so each limit key has at most one row, holding its current
 * window's start and count.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Accounts;

/// <summary>Maps <see cref="LoginAttempts"/> to the "login_attempts" table.</summary>
public sealed class LoginAttemptsConfiguration : IEntityTypeConfiguration<LoginAttempts>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<LoginAttempts> builder)
    {
        builder.ToTable("login_attempts");
        builder.HasKey(a => a.LimitKey);
    }
}
