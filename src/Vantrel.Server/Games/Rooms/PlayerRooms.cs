using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Reads a room for one of its players, refusing anyone who does not play in it.</summary>
public sealed class PlayerRooms(VantrelDb db)
{
    /// <summary>The room with its players, their answer counts and public accounts, and the caller's seat.</summary>
    public async Task<(SeatedRooms Room, RoomPlayer Seat)> FindSeatedAsync(int? roomId, int accountId, CancellationToken cancellationToken)
    {
        var seated = roomId is { } id ? await RoomRows.OfRoomAsync(db, id, lockRow: false, cancellationToken) : null;
        return RoomSeat.Of(seated?.Rooms.FirstOrDefault(), accountId) is { } seat ? (seated!, seat) : throw RoomSeat.NotYours();
    }

    /// <summary>The room with its players and the caller's seat.</summary>
    public async Task<(GameRoom Room, RoomPlayer Seat)> FindAsync(int? roomId, int accountId, CancellationToken cancellationToken)
    {
        var room = roomId is { } id
            ? await db.Set<GameRoom>().AsNoTracking().Include(r => r.Players).FirstOrDefaultAsync(r => r.Id == id, cancellationToken)
            : null;
        return RoomSeat.Of(room, accountId) is { } seat ? (room!, seat) : throw RoomSeat.NotYours();
    }
}
