using Vantrel.Protocol;

namespace Vantrel.Server.Games.Data;

/// <summary>One game as stored: a duel or a solo game. Times are Unix milliseconds.</summary>
public sealed class GameRoom
{
    /// <summary>The room id.</summary>
    public int Id { get; set; }

    /// <summary>The game mode.</summary>
    public RoomType Type { get; set; }

    /// <summary>Duel: the round being played, 0 before the first category is chosen.</summary>
    public int Round { get; set; }

    /// <summary>When the room was created.</summary>
    public long CreatedAtMs { get; set; }

    /// <summary>When the current turn began; the turn limit counts from here.</summary>
    public long TurnStartedAtMs { get; set; }

    /// <summary>When the game finished, or null while it runs.</summary>
    public long? FinishedAtMs { get; set; }

    /// <summary>When the room was closed without being played, or null.</summary>
    public long? ClosedAtMs { get; set; }

    /// <summary>Duel from random matchmaking that still waits for an opponent.</summary>
    public bool WaitingForOpponent { get; set; }

    /// <summary>The round the stored category offer is for.</summary>
    public int OfferRound { get; set; }

    /// <summary>The offered category ids, comma separated, or null.</summary>
    public string? OfferCategoryIds { get; set; }

    /// <summary>When a bot in this room (or a bot about to join) is due to act, or null when no bot has anything to do.</summary>
    public long? BotDueAtMs { get; set; }

    /// <summary>The players of the room.</summary>
    public List<RoomPlayer> Players { get; set; } = [];
}
