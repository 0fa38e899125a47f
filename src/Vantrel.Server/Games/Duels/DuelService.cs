using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Npgsql;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Players;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Duels;

/// <summary>Starting and answering duels: random matchmaking, challenges, accepting, declining and hiding.</summary>
public sealed partial class DuelService(VantrelDb db, RoomLocks locks, RoomChanges changes, WriteGate gate, DuelProgress progress, GameCatalog catalog,
    TimeProvider clock, IRandomSource random, IOptions<GameOptions> options, ServerOptions serverOptions)
{
    // How many waiting rooms a search tries before it leaves its own waiting, when bots take them or searches end meanwhile.
    private const int PAIRING_ATTEMPTS = 8;

    // The waiting rooms another player may join, the longest waiting first (from the index of waiting rooms alone, so the
    // search does not grow with all rooms). @p1 leaves out the searcher's own room.
    private const string WAITING_ROOMS_SQL = """
        SELECT r.id FROM game_rooms r
        WHERE r.waiting_for_opponent AND r.id <> @p1
          AND NOT EXISTS (SELECT 1 FROM room_players p WHERE p.room_id = r.id AND p.user_id = @p0)
        ORDER BY r.created_at_ms, r.id LIMIT 1
        """;

    // On PostgreSQL the first waiting room that no other search is joining is taken and locked at once; rooms other
    // searches hold are passed over instead of waited for, so searches pair beside each other rather than one at a time.
    private const string FREE_WAITING_ROOM_SQL = WAITING_ROOMS_SQL + " FOR UPDATE OF r SKIP LOCKED";

    /// <summary>Pairs the player with the player who has waited longest, or opens a room that waits for an opponent.</summary>
    public async Task<GameRoom> FindDuelAsync(int accountId, CancellationToken cancellationToken)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var (room, opened) = await SearchAsync(accountId, cancellationToken);
                // Two players who search at the same moment on PostgreSQL may each have found nobody, neither seeing the
                // other's room before it was committed; now that this one is, the search looks again so the two still pair.
                return opened && db.Database.IsNpgsql() ? await PairOpenedAsync(room, accountId, cancellationToken) : room;
            }
            catch (PostgresException error) when (error.SqlState == PostgresErrorCodes.DeadlockDetected && attempt < PAIRING_ATTEMPTS)
            {
                // PostgreSQL undid the search to break a cycle of waits; nothing of it was stored, so it starts again.
                db.ChangeTracker.Clear();
            }
        }
    }

    // The player's own lock: a second search of the same player finds the room the first opened. Other players' searches
    // do not wait for it (on SQLite every write takes its turn anyway).
    private async Task<(GameRoom Room, bool Opened)> SearchAsync(int accountId, CancellationToken cancellationToken)
    {
        await using var write = await locks.LockPlayerAsync(accountId, cancellationToken);
        if (await OwnSearchAsync(accountId, cancellationToken) is { } own)
        {
            return (own, false);
        }
        if (await JoinWaitingAsync(accountId, null, cancellationToken) is { } joined)
        {
            await write.CommitAsync(cancellationToken);
            return (joined, false);
        }
        var opened = OpenSearch(accountId);
        await db.SaveChangesAsync(cancellationToken);
        await write.CommitAsync(cancellationToken);
        return (opened, true);
    }

    // From the player's own seats (the index on the player), so the search does not grow with all rooms.
    private async Task<GameRoom?> OwnSearchAsync(int accountId, CancellationToken cancellationToken)
    {
        var roomId = await db.Set<RoomPlayer>().Where(p => p.UserId == accountId && p.Seat == 0 && p.Room!.WaitingForOpponent)
            .Select(p => (int?)p.RoomId).FirstOrDefaultAsync(cancellationToken);
        return roomId is null ? null : await db.Set<GameRoom>().Include(r => r.Players).FirstOrDefaultAsync(r => r.Id == roomId, cancellationToken);
    }

    // A bot may take a waiting room, or its player call the search off, while this search waits for the room's lock.
    private async Task<GameRoom?> JoinWaitingAsync(int accountId, int? ownRoomId, CancellationToken cancellationToken)
    {
        for (var attempt = 0; attempt < PAIRING_ATTEMPTS; attempt++)
        {
            if (await WaitingRoomAsync(accountId, ownRoomId, free: db.Database.IsNpgsql(), cancellationToken) is not { } roomId)
            {
                return null;
            }
            if (await locks.LockInsideAsync(roomId, cancellationToken) is { } locked && await JoinAsync(locked, accountId, null, cancellationToken))
            {
                return locked.Room;
            }
        }
        return null;
    }

    private async Task<int?> WaitingRoomAsync(int accountId, int? ownRoomId, bool free, CancellationToken cancellationToken)
        => (await StoredCommands.ListAsync(db, free ? FREE_WAITING_ROOM_SQL : WAITING_ROOMS_SQL, row => row.GetInt32(0), cancellationToken,
            accountId, ownRoomId ?? 0)) is [var id] ? id : null;

    // PostgreSQL only, after the search's room was committed. Each step locks the search's own room first and then takes
    // a free waiting room without waiting; a room another search holds is waited for with the own room held only when
    // its number is lower, and otherwise with nothing held, so two searches never wait for each other. The search that
    // joins another room removes its own, which nobody has been told of.
    private async Task<GameRoom> PairOpenedAsync(GameRoom opened, int accountId, CancellationToken cancellationToken)
    {
        for (var attempt = 0; attempt < PAIRING_ATTEMPTS; attempt++)
        {
            (GameRoom? Room, int Busy) step;
            try
            {
                step = await PairStepAsync(opened, accountId, cancellationToken);
            }
            catch (PostgresException error) when (error.SqlState == PostgresErrorCodes.DeadlockDetected)
            {
                // PostgreSQL undid this step to break a cycle of waits; the next one starts again from what is stored.
                db.ChangeTracker.Clear();
                continue;
            }
            if (step.Room is not null)
            {
                return step.Room;
            }
            if (step.Busy > opened.Id)
            {
                await locks.WaitForRoomAsync(step.Busy, cancellationToken);
            }
        }
        return opened;
    }

    // One step of the pairing in a transaction of its own: the room the search ends with, or none and the waiting room
    // another search held.
    private async Task<(GameRoom? Room, int Busy)> PairStepAsync(GameRoom opened, int accountId, CancellationToken cancellationToken)
    {
        await using var write = await locks.LockPlayerAsync(accountId, cancellationToken);
        var own = await locks.LockInsideAsync(opened.Id, cancellationToken);
        if (own is not { Room.WaitingForOpponent: true })
        {
            // Another search (or a bot) joined it, or the player called it off meanwhile.
            return (own?.Room ?? opened, 0);
        }
        var joined = await JoinWaitingAsync(accountId, opened.Id, cancellationToken);
        var busy = 0;
        if (joined is null && await WaitingRoomAsync(accountId, opened.Id, free: false, cancellationToken) is { } held)
        {
            busy = held;
            if (busy < opened.Id && await locks.LockInsideAsync(busy, cancellationToken) is { } lower
                && await JoinAsync(lower, accountId, null, cancellationToken))
            {
                joined = lower.Room;
            }
        }
        if (joined is null)
        {
            return (busy == 0 ? own.Room : null, busy);
        }
        db.RemoveRange(own.Room.Players);
        db.Remove(own.Room);
        await db.SaveChangesAsync(cancellationToken);
        await write.CommitAsync(cancellationToken);
        return (joined, 0);
    }

    private GameRoom OpenSearch(int accountId)
    {
        var now = clock.NowMs();
        var room = new GameRoom
        {
            Type = RoomType.Versus1,
            CreatedAtMs = now,
            TurnStartedAtMs = now,
            WaitingForOpponent = true,
            BotDueAtMs = progress.BotJoinDueAt(now),
            Players = [new RoomPlayer { Seat = 0, UserId = accountId, AcceptedAtMs = now }],
        };
        db.Add(room);
        return room;
    }

    /// <summary>Seats the opponent of a locked waiting room and saves; false when the room no longer waits.</summary>
    public async Task<bool> JoinAsync(LockedRoom locked, int? accountId, int? botId, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        if (!room.WaitingForOpponent || locked.Seat(1) is not null)
        {
            return false;
        }
        var now = clock.NowMs();
        room.Players.Add(new RoomPlayer { RoomId = room.Id, Seat = 1, UserId = accountId, BotId = botId, AcceptedAtMs = now });
        room.WaitingForOpponent = false;
        room.TurnStartedAtMs = now;
        await db.SaveChangesAsync(cancellationToken);
        await progress.SettleAsync(locked, now, cancellationToken);
        await db.SaveChangesAsync(cancellationToken);
        return true;
    }

    /// <summary>Challenges another user, or a bot (by its negative wire id), to a duel they still have to accept; a bot answers after its think time.</summary>
    public async Task<GameRoom> InviteAsync(int accountId, int? otherUserId, CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        if (otherUserId is < 0 and var wireId)
        {
            var botId = PlayerCards.BotIdOf(wireId);
            if (BotRoster.Find(botId) is not { } bot)
            {
                await HideFinishedDuelsAgainstAsync(accountId, null, botId, now, cancellationToken);
                throw new PlayerErrorException(GameErrors.OpponentGone());
            }
            var botRoom = NewChallenge(accountId, new RoomPlayer { Seat = 1, BotId = bot.Id }, now);
            botRoom.BotDueAtMs = progress.BotReplyDueAt(now);
            db.Add(botRoom);
            await gate.SaveAsync(db, cancellationToken);
            return botRoom;
        }

        var other = otherUserId is { } id && id != accountId
            ? await db.Set<Account>().FirstOrDefaultAsync(a => a.Id == id && a.DeletedAtMs == null, cancellationToken)
            : null;
        if (other is null)
        {
            if (otherUserId is { } gone && gone != accountId && await db.Set<Account>().AnyAsync(a => a.Id == gone, cancellationToken))
            {
                await HideFinishedDuelsAgainstAsync(accountId, gone, null, now, cancellationToken);
                throw new PlayerErrorException(GameErrors.OpponentGone());
            }
            throw new PlayerErrorException(GameErrors.UnknownOpponent());
        }
        // A challenge already waiting for this player is the answer to a second one, so repeating cannot flood their list.
        var open = db.Set<GameRoom>().Where(r => r.Type == RoomType.Versus1 && r.FinishedAtMs == null
            && r.Players.Any(p => p.Seat == 0 && p.UserId == accountId)
            && r.Players.Any(p => p.Seat == 1 && p.UserId != null && p.AcceptedAtMs == null));
        if (await open.Include(r => r.Players).FirstOrDefaultAsync(r => r.Players.Any(p => p.Seat == 1 && p.UserId == other.Id), cancellationToken)
            is { } waiting)
        {
            return waiting;
        }
        var limit = serverOptions.RateLimits.OpenChallengesPerPlayer;
        if (await open.CountAsync(cancellationToken) >= limit)
        {
            throw new PlayerErrorException(GameErrors.TooManyChallenges(limit));
        }
        var room = NewChallenge(accountId, new RoomPlayer { Seat = 1, UserId = other.Id }, now);
        db.Add(room);
        await gate.SaveAsync(db, cancellationToken);
        return room;
    }

    /// <summary>A bot's answer to a challenge: it accepts (and the challenger chooses the first category) or, as a player may, declines.</summary>
    public async Task AnswerBotChallengeAsync(LockedRoom locked, RoomPlayer bot, CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        if (random.NextDouble() < options.Value.BotDeclineChance)
        {
            Close(locked.Room, null, now);
            await db.SaveChangesAsync(cancellationToken);
            return;
        }
        bot.AcceptedAtMs = now;
        locked.Room.TurnStartedAtMs = now;
        await progress.SettleAsync(locked, now, cancellationToken);
        await db.SaveChangesAsync(cancellationToken);
    }

    // An opponent who stopped playing cannot be challenged again: the finished duels against them leave the player's list,
    // so no rematch button keeps offering what cannot be done.
    private async Task HideFinishedDuelsAgainstAsync(int accountId, int? userId, int? botId, long nowMs, CancellationToken cancellationToken)
    {
        var seats = await db.Set<RoomPlayer>()
            .Where(p => p.UserId == accountId && p.HiddenAtMs == null && p.Room!.FinishedAtMs != null && p.Room.ClosedAtMs == null
                && p.Room.Players.Any(o => o.Id != p.Id && ((userId != null && o.UserId == userId) || (botId != null && o.BotId == botId))))
            .ToListAsync(cancellationToken);
        foreach (var seat in seats)
        {
            seat.HiddenAtMs = nowMs;
        }
        await gate.SaveAsync(db, cancellationToken);
    }

    private static GameRoom NewChallenge(int accountId, RoomPlayer invitee, long nowMs) => new()
    {
        Type = RoomType.Versus1,
        CreatedAtMs = nowMs,
        TurnStartedAtMs = nowMs,
        Players = [new RoomPlayer { Seat = 0, UserId = accountId, AcceptedAtMs = nowMs }, invitee],
    };

    /// <summary>Accepts a challenge; the challenger then chooses the first category.</summary>
    public Task AcceptAsync(int accountId, int? roomId, CancellationToken cancellationToken)
        => changes.RunAsync<DuelService, bool>(roomId, accountId, static (service, locked, seat, cancellationToken) => service.AcceptLockedAsync(locked, seat, cancellationToken),
            cancellationToken);

    private async Task<bool> AcceptLockedAsync(LockedRoom locked, RoomPlayer seat, CancellationToken cancellationToken)
    {
        RequireOpenInvitation(locked, seat);
        var now = clock.NowMs();
        seat.AcceptedAtMs = now;
        locked.Room.TurnStartedAtMs = now;
        await progress.SettleAsync(locked, now, cancellationToken);
        await db.SaveChangesAsync(cancellationToken);
        return true;
    }

    /// <summary>Declines a challenge: the duel closes without opponent and leaves the player's list.</summary>
    public Task DeclineAsync(int accountId, int? roomId, CancellationToken cancellationToken)
        => changes.RunAsync<DuelService, bool>(roomId, accountId, static (service, locked, seat, cancellationToken) => service.DeclineLockedAsync(locked, seat, cancellationToken),
            cancellationToken);

    private async Task<bool> DeclineLockedAsync(LockedRoom locked, RoomPlayer seat, CancellationToken cancellationToken)
    {
        RequireOpenInvitation(locked, seat);
        Close(locked.Room, seat, clock.NowMs());
        await db.SaveChangesAsync(cancellationToken);
        return true;
    }

    /// <summary>Removes a finished game from the player's list; for a challenge received it declines, for a running search it calls it off.</summary>
    public Task HideAsync(int accountId, int? roomId, CancellationToken cancellationToken)
        => changes.RunAsync<DuelService, bool>(roomId, accountId, static (service, locked, seat, cancellationToken) => service.HideLockedAsync(locked, seat, cancellationToken),
            cancellationToken);

    private async Task<bool> HideLockedAsync(LockedRoom locked, RoomPlayer seat, CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        if (seat.Seat == 1 && seat.AcceptedAtMs is null && locked.Room.FinishedAtMs is null)
        {
            Close(locked.Room, seat, now);
        }
        else if (locked.Room.WaitingForOpponent)
        {
            // Hiding a search that found nobody yet calls it off.
            Close(locked.Room, seat, now);
        }
        else if (locked.Room.FinishedAtMs is not null)
        {
            seat.HiddenAtMs ??= now;
        }
        else
        {
            throw new PlayerErrorException(GameErrors.StillRunning());
        }
        await db.SaveChangesAsync(cancellationToken);
        return true;
    }

    private static void RequireOpenInvitation(LockedRoom locked, RoomPlayer seat)
    {
        if (seat.Seat != 1 || seat.AcceptedAtMs is not null || locked.Room.FinishedAtMs is not null)
        {
            throw new PlayerErrorException(GameErrors.NotAnInvitation());
        }
    }

    /// <summary>Closes a duel that was never played: the given player (if any) no longer lists it.</summary>
    public static void Close(GameRoom room, RoomPlayer? invitee, long nowMs)
    {
        room.ClosedAtMs = nowMs;
        room.FinishedAtMs = nowMs;
        room.BotDueAtMs = null;
        room.WaitingForOpponent = false;
        if (invitee is not null)
        {
            invitee.HiddenAtMs = nowMs;
        }
    }
}
