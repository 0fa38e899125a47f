namespace Vantrel.Protocol;

/// <summary>The moves of one player in one game.</summary>
public class UserMovesAtQuestion
{
    /// <summary>The player these moves belong to.</summary>
    public User? CurrentUser { get; set; }

    /// <summary>The player's moves in question order.</summary>
    public List<UserMove>? UserMoves { get; set; }

    /// <summary>The player has resigned the game.</summary>
    public bool? HasSurrendered { get; set; }

    /// <summary>Experience the game gave this player.</summary>
    public int? XpEarned { get; set; }
}
