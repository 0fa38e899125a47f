using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Reports;

/// <summary>Keeps a removed account's reports for the question editors but drops the comments, which are the player's own words.</summary>
public sealed class QuestionReportsDeletionStep(VantrelDb db) : IAccountDeletionStep
{
    /// <inheritdoc />
    public Task RemoveAsync(Account account, CancellationToken cancellationToken) =>
        db.Set<QuestionReport>().Where(r => r.AccountId == account.Id)
            .ExecuteUpdateAsync(set => set.SetProperty(r => r.Comment, (string?)null), cancellationToken);
}
