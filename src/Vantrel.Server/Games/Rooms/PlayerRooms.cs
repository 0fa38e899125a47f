using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Reads a room for one of its players, refusing anyone who does not play in it.</summary>
public sealed class PlayerRooms(VantrelDb db, SignInTokens tokens)
{
    /// <summary>
    /// The signed-in caller, the room with its players, their answer counts and public accounts, and the caller's seat:
    /// the sign-in, the room and <paramref name="alongside"/> (the call's other reads of the room, which run only when a
    /// room is named) are read in one round trip.
    /// </summary>
    public async Task<(SignedInCaller Caller, SeatedRooms Room, RoomPlayer Seat)> FindSeatedAsync(SignInClaim claim, int? roomId,
        CancellationToken cancellationToken, params StoredQuery[] alongside)
    {
        if (roomId is not { } id)
        {
            await tokens.CheckWithAsync(claim, cancellationToken);
            throw RoomSeat.NotYours();
        }
        var room = RoomRows.OfRoom(id);
        var caller = await tokens.CheckWithAsync(claim, cancellationToken, [room, .. alongside]);
        var seated = RoomRows.Collect(room);
        return RoomSeat.Of(seated.Rooms.FirstOrDefault(), caller.AccountId) is { } seat ? (caller, seated, seat) : throw RoomSeat.NotYours();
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
