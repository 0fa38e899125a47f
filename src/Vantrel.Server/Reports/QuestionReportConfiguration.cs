/*
 * Maps the report entity and sets the uniqueness rule that QuestionReportService's replace logic
 * rests on.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Metadata.Builders;

namespace Vantrel.Server.Reports;

/// <summary>Maps <see cref="QuestionReport"/> to the "question_reports" table.</summary>
public sealed class QuestionReportConfiguration : IEntityTypeConfiguration<QuestionReport>
{
    /// <inheritdoc />
    public void Configure(EntityTypeBuilder<QuestionReport> builder)
    {
        builder.ToTable("question_reports");
        builder.HasKey(r => r.Id);
        // Of two simultaneous first reports, the second insert fails with DbUpdateException, and
        // QuestionReportService then updates the kept row.
        builder.HasIndex(r => new { r.AccountId, r.QuestionId }).IsUnique();
    }
}
