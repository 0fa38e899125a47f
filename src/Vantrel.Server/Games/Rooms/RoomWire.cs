using Vantrel.Protocol;
using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Stored rooms as the wire's room record.</summary>
public static class RoomWire
{
    /// <summary>The wire room.</summary>
    public static Room ToWire(GameRoom room) => new()
    {
        ID = room.Id,
        RoomType = room.Type,
        Round = room.Round,
        ClosedAt = GameTime.DateText(room.ClosedAtMs),
        FinshedAt = GameTime.DateText(room.FinishedAtMs),
        PlayerAmount = room.Type switch
        {
            RoomType.MobrixSolo => Rules.SoloRules.SOLO_OPPONENTS + 1,
            RoomType.MobrixLegacy => Rules.SoloRules.LEGACY_OPPONENTS + 1,
            _ => room.Players.Count,
        },
    };
}
