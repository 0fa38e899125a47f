using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Opens a room for change: a transaction holding the room's row lock, shared by all server instances.</summary>
public sealed class RoomLocks(VantrelDb db, WriteGate gate)
{
    /// <summary>The room locked for change, or null when it does not exist.</summary>
    public async Task<LockedRoom?> LockAsync(int roomId, CancellationToken cancellationToken)
    {
        // SQLite starts every transaction with BEGIN IMMEDIATE, which already serialises writers;
        // PostgreSQL needs the row lock so two instances cannot change one room at once.
        var passage = await gate.EnterAsync(db, cancellationToken);
        var transaction = await BeginAsync(passage, cancellationToken);
        try
        {
            if (db.Database.IsNpgsql())
            {
                await db.Database.ExecuteSqlInterpolatedAsync($"SELECT id FROM game_rooms WHERE id = {roomId} FOR UPDATE", cancellationToken);
            }
            var room = await db.Set<GameRoom>().Include(r => r.Players).FirstOrDefaultAsync(r => r.Id == roomId, cancellationToken);
            if (room is null)
            {
                await transaction.DisposeAsync();
                passage.Dispose();
                return null;
            }
            var seatIds = room.Players.Select(p => p.Id).ToList();
            var counts = await db.Set<PlayerMove>()
                .Where(m => seatIds.Contains(m.PlayerId))
                .GroupBy(m => m.PlayerId)
                .Select(g => new { g.Key, Count = g.Count() })
                .ToDictionaryAsync(g => g.Key, g => g.Count, cancellationToken);
            return new LockedRoom(transaction, passage, room, counts);
        }
        catch
        {
            await transaction.DisposeAsync();
            passage.Dispose();
            throw;
        }
    }

    private async Task<Microsoft.EntityFrameworkCore.Storage.IDbContextTransaction> BeginAsync(IDisposable passage, CancellationToken cancellationToken)
    {
        try
        {
            return await db.Database.BeginTransactionAsync(cancellationToken);
        }
        catch
        {
            passage.Dispose();
            throw;
        }
    }

    /// <summary>The room locked for change with the caller's seat; refused when the caller does not play in it.</summary>
    public async Task<(LockedRoom Room, RoomPlayer Seat)> LockForPlayerAsync(int? roomId, int accountId, CancellationToken cancellationToken)
    {
        var locked = roomId is { } id ? await LockAsync(id, cancellationToken) : null;
        var seat = locked?.Room.Players.FirstOrDefault(p => p.UserId == accountId);
        if (locked is null || seat is null)
        {
            if (locked is not null)
            {
                await locked.DisposeAsync();
            }
            throw new PlayerErrorException(GameErrors.NotYourRoom());
        }
        return (locked, seat);
    }
}
