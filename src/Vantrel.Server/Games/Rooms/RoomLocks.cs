using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Changes;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Opens a room, or the starting of a player's games, for change: a transaction holding a lock that all server instances share.</summary>
public sealed class RoomLocks(VantrelDb db, WriteGate gate, RoomChangeTracker? notices = null)
{
    // The first number of the advisory locks that guard a player's starting of games.
    private const int PLAYER_LOCK_SPACE = 1;

    /// <summary>The room locked for change, or null when it does not exist.</summary>
    public Task<LockedRoom?> LockAsync(int roomId, CancellationToken cancellationToken) => LockAsync(roomId, RoomLoad.Tracked, null, cancellationToken);

    private async Task<LockedRoom?> LockAsync(int roomId, RoomLoad load, int? accountId, CancellationToken cancellationToken)
    {
        // The room's row lock is taken by the statement that reads the room.
        var write = await HoldAsync(null, cancellationToken);
        try
        {
            var locked = await LoadAsync(write, roomId, load, accountId, cancellationToken);
            if (locked is null)
            {
                await write.DisposeAsync();
            }
            return locked;
        }
        catch
        {
            await write.DisposeAsync();
            throw;
        }
    }

    /// <summary>The room locked for change inside a transaction the caller holds, or null when it does not exist.</summary>
    public Task<LockedRoom?> LockInsideAsync(int roomId, CancellationToken cancellationToken) => LoadAsync(null, roomId, RoomLoad.Tracked, null, cancellationToken);

    /// <summary>
    /// Waits, holding nothing, until whoever holds the room's lock has committed or given up (PostgreSQL; SQLite's writers
    /// take turns anyway).
    /// </summary>
    public async Task WaitForRoomAsync(int roomId, CancellationToken cancellationToken)
    {
        if (!db.Database.IsNpgsql())
        {
            return;
        }
        await using var write = await HoldAsync(null, cancellationToken);
        await db.Database.ExecuteSqlAsync($"SELECT id FROM game_rooms WHERE id = {roomId} FOR UPDATE", cancellationToken);
    }

    // One statement reads the room, its seats and their answer counts and, on PostgreSQL, locks the room's row; the room
    // and its seats are then tracked as if the context had read them, so the change is saved as usual. A duel's hand-outs
    // and answers leave it untracked and write by hand; the other games' code saves through the context.
    private async Task<LockedRoom?> LoadAsync(HeldWrite? write, int roomId, RoomLoad load, int? accountId, CancellationToken cancellationToken,
        RoomRead? read = null)
    {
        var (seated, next) = read ?? await ReadAsync(roomId, load, accountId, lockRow: db.Database.IsNpgsql(), cancellationToken);
        if (seated.Rooms is not [var room])
        {
            return null;
        }
        // Read under the lock, the fresh rows replace whatever this context still tracked of the room from before.
        Forget(db.Set<GameRoom>().Local.FindEntry(room.Id));
        foreach (var seat in room.Players)
        {
            Forget(db.Set<RoomPlayer>().Local.FindEntry(seat.Id));
        }
        if (load.HasFlag(RoomLoad.Untracked) && room.Type == RoomType.Versus1)
        {
            return new LockedRoom(write, room, seated.MoveCounts, new RoomWrites(db, notices, room, tracked: false), next);
        }
        db.Attach(room);
        return new LockedRoom(write, room, seated.MoveCounts, new RoomWrites(db, notices, room, tracked: true), next);
    }

    /// <summary>
    /// Reads a room as a change loads it (<paramref name="load"/> says whether with the caller's next question), in one
    /// round trip; on PostgreSQL with <paramref name="lockRow"/> the first statement locks the room's row and the reads
    /// follow it. Without the lock, a read for the SQLite writer to take while <see cref="RoomVersions"/> says it is
    /// still as stored.
    /// </summary>
    public async Task<RoomRead> ReadAsync(int roomId, RoomLoad load, int? accountId, bool lockRow, CancellationToken cancellationToken)
    {
        var seats = RoomRows.OfRoom(roomId);
        var next = load.HasFlag(RoomLoad.NextQuestion) && accountId is { } caller
            ? new StoredRows<NextQuestion>(HandOuts.NEXT_QUESTION, HandOuts.ReadNext, roomId, caller)
            : null;
        // A statement that waited for the row lock would read the joined rows (seats, answer counts) as they were when it
        // began, before the change it waited for committed; statements after the lock read them as committed.
        StoredQuery[] queries = (lockRow, next) switch
        {
            (true, null) => [RowLock(roomId), seats],
            (true, { } also) => [RowLock(roomId), seats, also],
            (false, null) => [seats],
            (false, { } also) => [seats, also],
        };
        await StoredCommands.RunAsync(db, cancellationToken, queries);
        return new RoomRead(RoomRows.Collect(seats), next?.Rows is [var one] ? one : null);
    }

    private static StoredRows<int> RowLock(int roomId) => new("SELECT id FROM game_rooms WHERE id = @p0 FOR UPDATE", static row => row.GetInt32(0), roomId);

    private static void Forget(Microsoft.EntityFrameworkCore.ChangeTracking.EntityEntry? entry)
    {
        if (entry is not null)
        {
            entry.State = EntityState.Detached;
        }
    }

    // A transaction-scoped advisory lock rather than the account's row: requests inside a room lock update the account and
    // its sign-in, and a lock nobody else takes cannot close a cycle with theirs. The two-number form keeps it apart from
    // the schema migrator's one-number lock.
    /// <summary>
    /// Locks the starting of games for one player (a search for an opponent, a solo game), so that two requests of that
    /// player (a double tap, two devices, two server instances) are taken one after the other and the second finds the
    /// game the first opened. Other players' requests do not wait for it.
    /// </summary>
    public Task<HeldWrite> LockPlayerAsync(int accountId, CancellationToken cancellationToken)
        => HoldAsync($"SELECT pg_advisory_xact_lock({PLAYER_LOCK_SPACE}, {accountId})", cancellationToken);

    // SQLite starts every transaction with BEGIN IMMEDIATE, which already serialises writers;
    // PostgreSQL needs the explicit lock so two instances cannot make the same change at once.
    private async Task<HeldWrite> HoldAsync(FormattableString? postgresLock, CancellationToken cancellationToken)
    {
        var passage = await gate.EnterAsync(db, cancellationToken);
        HeldWrite write;
        try
        {
            write = new HeldWrite(await db.Database.BeginTransactionAsync(cancellationToken), passage);
            // A held write is undone as a whole when anything in it fails, so a save inside it needs no savepoint of its
            // own (two more round trips per save on PostgreSQL).
            db.Database.AutoSavepointsEnabled = false;
        }
        catch
        {
            passage.Dispose();
            throw;
        }
        try
        {
            if (postgresLock is not null && db.Database.IsNpgsql())
            {
                await db.Database.ExecuteSqlAsync(postgresLock, cancellationToken);
            }
            return write;
        }
        catch
        {
            await write.DisposeAsync();
            throw;
        }
    }

    /// <summary>The room locked for change in a transaction of its own with the caller's seat; refused when the caller does not play in it.</summary>
    public Task<(LockedRoom Room, RoomPlayer Seat)> LockForPlayerAsync(int? roomId, int accountId, CancellationToken cancellationToken)
        => LockForPlayerAsync(roomId, accountId, RoomLoad.Tracked, cancellationToken);

    /// <summary>The room locked for change in a transaction of its own with the caller's seat; refused when the caller does not play in it.</summary>
    /// <param name="roomId">The room.</param>
    /// <param name="accountId">The caller.</param>
    /// <param name="load">How the room is loaded: tracked or not, with the caller's next question or not.</param>
    /// <param name="cancellationToken">Cancels the wait.</param>
    public async Task<(LockedRoom Room, RoomPlayer Seat)> LockForPlayerAsync(int? roomId, int accountId, RoomLoad load, CancellationToken cancellationToken)
        => await WithSeatAsync(roomId is { } id ? await LockAsync(id, load, accountId, cancellationToken) : null, accountId);

    /// <summary>
    /// The room locked for change with the caller's seat inside a transaction the caller holds (the group-commit writer's);
    /// refused when the caller does not play in it.
    /// </summary>
    /// <param name="roomId">The room.</param>
    /// <param name="accountId">The caller.</param>
    /// <param name="load">How the room is loaded: tracked or not, with the caller's next question or not.</param>
    /// <param name="cancellationToken">Cancels the wait.</param>
    /// <param name="read">The room as read before the writer's turn and known to be as stored, taken instead of reading it again; or null.</param>
    public async Task<(LockedRoom Room, RoomPlayer Seat)> LockForPlayerInsideAsync(int? roomId, int accountId, RoomLoad load, CancellationToken cancellationToken,
        RoomRead? read = null)
        => await WithSeatAsync(roomId is { } id ? await LoadAsync(null, id, load, accountId, cancellationToken, read) : null, accountId);

    private static async Task<(LockedRoom Room, RoomPlayer Seat)> WithSeatAsync(LockedRoom? locked, int accountId)
    {
        if (RoomSeat.Of(locked?.Room, accountId) is { } seat)
        {
            return (locked!, seat);
        }
        if (locked is not null)
        {
            await locked.DisposeAsync();
        }
        throw RoomSeat.NotYours();
    }
}
