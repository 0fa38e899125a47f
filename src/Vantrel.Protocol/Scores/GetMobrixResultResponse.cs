namespace Vantrel.Protocol;

/// <summary>The results of a legacy game against the hundred.</summary>
public class GetMobrixResultResponse : Response
{
    /// <summary>Opponents eliminated at each question.</summary>
    public int[]? UsersEliminatedAt { get; set; }

    /// <summary>The player's final rank.</summary>
    public int Rank { get; set; }

    /// <summary>Experience the game gave.</summary>
    public int XpEarned { get; set; }

    /// <summary>The player's moves.</summary>
    public List<UserMove>? UserMoves { get; set; }
}
