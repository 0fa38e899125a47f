using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Social;

/// <summary>Removes a removed account's tie to its social profile, so the profile can start afresh.</summary>
public sealed class SocialDeletionStep(VantrelDb db) : IAccountDeletionStep
{
    /// <inheritdoc />
    public Task RemoveAsync(Account account, CancellationToken cancellationToken) =>
        db.Set<SocialLink>().Where(l => l.AccountId == account.Id).ExecuteDeleteAsync(cancellationToken);
}
