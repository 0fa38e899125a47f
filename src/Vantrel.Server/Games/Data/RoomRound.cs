namespace Vantrel.Server.Games.Data;

/// <summary>The category chosen for one round of a duel; at most one per round.</summary>
public sealed class RoomRound
{
    /// <summary>The room.</summary>
    public int RoomId { get; set; }

    /// <summary>The round, from 1.</summary>
    public int Round { get; set; }

    /// <summary>The category, or the mixed category for the final.</summary>
    public int CategoryId { get; set; }
}
