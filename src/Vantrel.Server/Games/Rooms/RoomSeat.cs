using Vantrel.Server.Games.Data;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Rooms;

/// <summary>The one check that a room is the caller's: it exists and the caller has a seat in it.</summary>
public static class RoomSeat
{
    /// <summary>The caller's seat in <paramref name="room"/>, or null when the room is missing or not the caller's.</summary>
    public static RoomPlayer? Of(GameRoom? room, int accountId) => room?.Players.FirstOrDefault(p => p.UserId == accountId);

    /// <summary>The refusal of a room that is missing or not the caller's.</summary>
    public static PlayerErrorException NotYours() => new(GameErrors.NotYourRoom());
}
