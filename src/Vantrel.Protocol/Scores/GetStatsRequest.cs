namespace Vantrel.Protocol;

/// <summary>Asks for the signed-in player's statistics.</summary>
public class GetStatsRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
