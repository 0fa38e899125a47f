namespace Vantrel.Protocol;

/// <summary>The signed-in player's statistics.</summary>
public class GetStatsResponse : Response
{
    /// <summary>Duel records per opponent.</summary>
    public List<VersusPlayerStat>? VersusPlayerStats { get; set; }

    /// <summary>Best rank in a game against the hundred.</summary>
    public int MobrixBestRank { get; set; }

    /// <summary>Solo games won.</summary>
    public int MobrixVictories { get; set; }

    /// <summary>Solo games played.</summary>
    public int MobrixPlayed { get; set; }
}
