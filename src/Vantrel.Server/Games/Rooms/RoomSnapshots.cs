using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Stored duels as the rules see them.</summary>
public static class RoomSnapshots
{
    /// <summary>The duel's snapshot, given each seat's number of stored answers by seat id.</summary>
    public static DuelSnapshot Of(GameRoom room, IReadOnlyDictionary<int, int> moveCounts)
    {
        DuelSeat? Seat(int number) => room.Players.FirstOrDefault(p => p.Seat == number) is { } p
            ? new DuelSeat(p.AcceptedAtMs is not null, moveCounts.GetValueOrDefault(p.Id))
            : null;
        return new DuelSnapshot(room.Round, room.FinishedAtMs is not null, Seat(0)!, Seat(1));
    }
}
