using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Bots;

/// <summary>Ends duels whose turn ran out: the player who let it run out has resigned; an unplayed duel closes without opponent.</summary>
public sealed class TurnExpiry(VantrelDb db, DueRooms rooms, DuelProgress progress, IOptions<GameOptions> options)
{
    // Rooms handled per pass, so one pass never holds the worker for long.
    private const int BATCH = 20;

    /// <summary>Ends every duel whose turn started more than the turn limit before <paramref name="nowMs"/>; returns how many.</summary>
    public async Task<int> RunDueAsync(long nowMs, CancellationToken cancellationToken)
    {
        var startedBefore = nowMs - (long)options.Value.TurnLimit.TotalMilliseconds;
        var due = await db.Set<GameRoom>()
            .Where(r => r.Type == RoomType.Versus1 && r.FinishedAtMs == null && r.TurnStartedAtMs <= startedBefore)
            .OrderBy(r => r.TurnStartedAtMs).Select(r => r.Id).Take(BATCH).ToListAsync(cancellationToken);
        // A failed room is simply tried again on the next pass: its turn start is what makes it due and is not changed.
        return await rooms.RunAsync(due,
            locked => locked.Room.FinishedAtMs is null && locked.Room.TurnStartedAtMs <= startedBefore,
            locked => ExpireAsync(locked, nowMs, cancellationToken),
            _ => Task.CompletedTask,
            cancellationToken);
    }

    /// <summary>When the earliest running duel's turn runs out; null when no duel is running.</summary>
    public async Task<long?> NextDueAtAsync(CancellationToken cancellationToken)
    {
        var started = await db.Set<GameRoom>().Where(r => r.Type == RoomType.Versus1 && r.FinishedAtMs == null)
            .OrderBy(r => r.TurnStartedAtMs).Select(r => (long?)r.TurnStartedAtMs).FirstOrDefaultAsync(cancellationToken);
        return started + (long)options.Value.TurnLimit.TotalMilliseconds;
    }

    private async Task ExpireAsync(LockedRoom locked, long nowMs, CancellationToken cancellationToken)
    {
        var snapshot = locked.Snapshot();
        switch (DuelRules.Next(snapshot))
        {
            case DuelStep.AwaitOpponent:
                DuelService.Close(locked.Room, null, nowMs);
                break;
            case DuelStep.AwaitAcceptance:
                DuelService.Close(locked.Room, locked.Seat(1), nowMs);
                break;
            default:
                foreach (var seat in locked.Room.Players.Where(p => DuelRules.MustAct(snapshot, p.Seat)))
                {
                    seat.Surrendered = true;
                }
                await progress.FinishAsync(locked, nowMs, cancellationToken);
                break;
        }
    }
}
