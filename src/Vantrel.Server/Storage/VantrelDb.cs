using Microsoft.EntityFrameworkCore;

namespace Vantrel.Server.Storage;

/// <summary>The server's database: every entity configured by an <see cref="IEntityTypeConfiguration{TEntity}"/> in this assembly.</summary>
public sealed class VantrelDb(DbContextOptions<VantrelDb> options) : DbContext(options)
{
    /// <inheritdoc />
    protected override void OnModelCreating(ModelBuilder modelBuilder)
    {
        // Features add entities by adding a configuration class; nothing here lists them.
        modelBuilder.ApplyConfigurationsFromAssembly(typeof(VantrelDb).Assembly);
        SnakeCaseNames.Apply(modelBuilder);
    }
}
