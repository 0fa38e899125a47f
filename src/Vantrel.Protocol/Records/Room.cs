namespace Vantrel.Protocol;

/// <summary>One game.</summary>
public class Room
{
    /// <summary>Room id.</summary>
    public int ID { get; set; }

    /// <summary>Game mode.</summary>
    public RoomType RoomType { get; set; }

    /// <summary>Current round of a duel.</summary>
    public int Round { get; set; }

    /// <summary>Date text when the room was closed; empty or null while open.</summary>
    public string? ClosedAt { get; set; }

    /// <summary>Date text when the game finished; empty or null while running (the wire key is spelled this way).</summary>
    public string? FinshedAt { get; set; }

    /// <summary>Number of players.</summary>
    public int PlayerAmount { get; set; }
}
