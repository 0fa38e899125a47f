using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Friends;

/// <summary>Removes a removed account's friends list and its place on other players' lists.</summary>
public sealed class FriendsDeletionStep(VantrelDb db) : IAccountDeletionStep
{
    /// <inheritdoc />
    public Task RemoveAsync(Account account, CancellationToken cancellationToken) =>
        db.Set<Friendship>().Where(f => f.AccountId == account.Id || f.FriendId == account.Id).ExecuteDeleteAsync(cancellationToken);
}
