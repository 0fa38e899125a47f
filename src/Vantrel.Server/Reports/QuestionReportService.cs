using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Scores;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Reports;

/// <summary>Takes players' reports on the questions they played, one per player and question.</summary>
public sealed class QuestionReportService(VantrelDb db, ScoreService scores, GameCatalog catalog, TimeProvider clock)
{
    /// <summary>
    /// Stores the report on a question of a game, which the player may report once they may review it; a later report
    /// on the same question replaces the earlier one.
    /// </summary>
    public async Task ReportAsync(int accountId, ReportQuestionRequest request, CancellationToken cancellationToken)
    {
        if (!QuestionReportRules.IsKnown(request.Reason))
        {
            throw new PlayerErrorException(QuestionReportRules.UnknownReason());
        }
        var comment = QuestionReportRules.CleanComment(request.Comment, out var tooLong);
        if (tooLong)
        {
            throw new PlayerErrorException(QuestionReportRules.CommentTooLong());
        }
        var question = await scores.ReviewableAsync(accountId, request.Room?.ID, request.QuestionNumber, cancellationToken);
        var report = new QuestionReport
        {
            AccountId = accountId,
            QuestionId = question.QuestionId,
            RoomId = question.RoomId,
            QuestionNumber = question.Index + 1,
            QuestionText = catalog.Question(question).Text,
            Reason = (int)request.Reason,
            Comment = comment,
            ReportedAtMs = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        };
        if (!await ReplaceAsync(report, cancellationToken))
        {
            db.Add(report);
            try
            {
                await db.SaveChangesAsync(cancellationToken);
            }
            catch (DbUpdateException)
            {
                // The same player's report on the same question arrived at the same moment (a double tap, two devices):
                // the unique index kept one row, which this one replaces.
                db.ChangeTracker.Clear();
                if (!await ReplaceAsync(report, cancellationToken))
                {
                    throw;
                }
            }
        }
    }

    private async Task<bool> ReplaceAsync(QuestionReport report, CancellationToken cancellationToken)
        => await db.Set<QuestionReport>()
            .Where(r => r.AccountId == report.AccountId && r.QuestionId == report.QuestionId)
            .ExecuteUpdateAsync(set => set
                .SetProperty(r => r.RoomId, report.RoomId)
                .SetProperty(r => r.QuestionNumber, report.QuestionNumber)
                .SetProperty(r => r.QuestionText, report.QuestionText)
                .SetProperty(r => r.Reason, report.Reason)
                .SetProperty(r => r.Comment, report.Comment)
                .SetProperty(r => r.ReportedAtMs, report.ReportedAtMs), cancellationToken) > 0;
}
