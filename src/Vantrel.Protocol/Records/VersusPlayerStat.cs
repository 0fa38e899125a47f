namespace Vantrel.Protocol;

/// <summary>The duel record of the signed-in player against one opponent.</summary>
public class VersusPlayerStat
{
    /// <summary>The opponent.</summary>
    public User? Opponent { get; set; }

    /// <summary>Duels the signed-in player won against this opponent.</summary>
    public int PlayerWon { get; set; }

    /// <summary>Duels the opponent won.</summary>
    public int OpponentWon { get; set; }
}
