namespace Vantrel.Server.Games.Data;

/// <summary>A player's seat in a room: a user or a bot. Times are Unix milliseconds.</summary>
public sealed class RoomPlayer
{
    /// <summary>The seat's id; moves and hand-outs belong to it.</summary>
    public int Id { get; set; }

    /// <summary>The room.</summary>
    public int RoomId { get; set; }

    /// <summary>0 for the player who started the game, 1 for the opponent.</summary>
    public int Seat { get; set; }

    /// <summary>The user in this seat, or null for a bot.</summary>
    public int? UserId { get; set; }

    /// <summary>The bot in this seat, or null for a user.</summary>
    public int? BotId { get; set; }

    /// <summary>When the player accepted, or null for an unanswered challenge.</summary>
    public long? AcceptedAtMs { get; set; }

    /// <summary>When the player finished the game, or null.</summary>
    public long? FinishedAtMs { get; set; }

    /// <summary>When the player saw the final result, or null.</summary>
    public long? SeenResultAtMs { get; set; }

    /// <summary>When the player removed the game from the list, or null.</summary>
    public long? HiddenAtMs { get; set; }

    /// <summary>The player let the turn limit run out.</summary>
    public bool Surrendered { get; set; }

    /// <summary>The duel's result for this player once finished (won, lost, draw), or null.</summary>
    public Rules.DuelResult? Result { get; set; }

    /// <summary>Experience the finished game gives this player, or null while it runs.</summary>
    public int? XpEarned { get; set; }

    /// <summary>Whether that experience has been added to the player's total.</summary>
    public bool XpAwarded { get; set; }

    /// <summary>The room.</summary>
    public GameRoom? Room { get; set; }
}
