/*
 * Tells EF Core how upload rows are stored: table, primary key and indexes.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Media;

/// <summary>Maps <see cref="PictureUpload"/> to the "picture_uploads" table.</summary>
public sealed class PictureUploadConfiguration : IEntityTypeConfiguration<PictureUpload>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<PictureUpload> builder)
    {
        builder.ToTable("picture_uploads");
        builder.HasKey(u => u.Id);
        // Unique because claiming an upload address expects its hash to match exactly one row.
        builder.HasIndex(u => u.KeyHash).IsUnique();
        builder.HasIndex(u => u.AccountId);
    }
}
