using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Players;

/// <summary>
/// When an account is removed: forgets which questions it was handed, calls off its random searches and closes the
/// challenges it never answered. Its running duels end by the turn limit like those of any player who stops.
/// </summary>
public sealed class GamesDeletionStep(VantrelDb db, TimeProvider clock) : IAccountDeletionStep
{
    /// <inheritdoc />
    public async Task RemoveAsync(Account account, CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        await db.Set<SeenQuestion>().Where(s => s.UserId == account.Id).ExecuteDeleteAsync(cancellationToken);
        // The conditions are part of each update, so a room that an opponent joins at this moment is left alone.
        await db.Set<GameRoom>()
            .Where(r => r.WaitingForOpponent && r.Players.Any(p => p.Seat == 0 && p.UserId == account.Id))
            .ExecuteUpdateAsync(set => set
                .SetProperty(r => r.WaitingForOpponent, false)
                .SetProperty(r => r.ClosedAtMs, now)
                .SetProperty(r => r.FinishedAtMs, now)
                .SetProperty(r => r.BotDueAtMs, (long?)null), cancellationToken);
        var invitations = db.Set<RoomPlayer>()
            .Where(p => p.UserId == account.Id && p.Seat == 1 && p.AcceptedAtMs == null && p.Room!.FinishedAtMs == null);
        await db.Set<GameRoom>().Where(r => invitations.Any(p => p.RoomId == r.Id))
            .ExecuteUpdateAsync(set => set.SetProperty(r => r.ClosedAtMs, now).SetProperty(r => r.FinishedAtMs, now), cancellationToken);
    }
}
