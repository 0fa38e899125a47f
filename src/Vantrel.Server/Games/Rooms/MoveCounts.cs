using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>How many answers seats have stored, the measure of how far each player is in a game.</summary>
public static class MoveCounts
{
    /// <summary>The number of stored answers by seat id; seats without answers are left out.</summary>
    public static Task<Dictionary<int, int>> OfSeatsAsync(VantrelDb db, IEnumerable<RoomPlayer> seats, CancellationToken cancellationToken)
    {
        var seatIds = seats.Select(p => p.Id).ToList();
        return db.Set<PlayerMove>()
            .Where(m => seatIds.Contains(m.PlayerId))
            .GroupBy(m => m.PlayerId)
            .Select(g => new { g.Key, Count = g.Count() })
            .ToDictionaryAsync(g => g.Key, g => g.Count, cancellationToken);
    }
}
