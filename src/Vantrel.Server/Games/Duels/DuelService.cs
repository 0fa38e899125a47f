using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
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
    // How many waiting rooms a search tries before it opens its own, when bots take them or searches end meanwhile.
    private const int PAIRING_ATTEMPTS = 5;

    /// <summary>Pairs the player with the player who has waited longest, or opens a room that waits for an opponent.</summary>
    public async Task<GameRoom> FindDuelAsync(int accountId, CancellationToken cancellationToken)
    {
        // One search at a time: a second search of the same player finds the room the first opened, and two players
        // searching at the same moment are paired instead of both waiting.
        await using var write = await locks.LockMatchmakingAsync(cancellationToken);
        var room = await OwnSearchAsync(accountId, cancellationToken)
            ?? await JoinLongestWaitingAsync(accountId, cancellationToken)
            ?? OpenSearch(accountId);
        await db.SaveChangesAsync(cancellationToken);
        await write.CommitAsync(cancellationToken);
        return room;
    }

    // From the player's own seats (the index on the player), so the search does not grow with all rooms.
    private async Task<GameRoom?> OwnSearchAsync(int accountId, CancellationToken cancellationToken)
    {
        var roomId = await db.Set<RoomPlayer>().Where(p => p.UserId == accountId && p.Seat == 0 && p.Room!.WaitingForOpponent)
            .Select(p => (int?)p.RoomId).FirstOrDefaultAsync(cancellationToken);
        return roomId is null ? null : await db.Set<GameRoom>().Include(r => r.Players).FirstOrDefaultAsync(r => r.Id == roomId, cancellationToken);
    }

    // A bot may take a waiting room, or its player call the search off, while this search waits for the room's lock.
    private async Task<GameRoom?> JoinLongestWaitingAsync(int accountId, CancellationToken cancellationToken)
    {
        var waiting = await db.Set<GameRoom>()
            .Where(r => r.WaitingForOpponent && r.Players.All(p => p.UserId != accountId))
            .OrderBy(r => r.CreatedAtMs).Select(r => r.Id).Take(PAIRING_ATTEMPTS).ToListAsync(cancellationToken);
        foreach (var roomId in waiting)
        {
            if (await locks.LockInsideAsync(roomId, cancellationToken) is { } locked && await JoinAsync(locked, accountId, null, cancellationToken))
            {
                return locked.Room;
            }
        }
        return null;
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
