namespace Vantrel.Protocol;

/// <summary>Records that the player has seen a game's results.</summary>
public class SetResultSeenRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game.</summary>
    public Room? Room { get; set; }

    /// <summary>Whether the game's experience is to be added; the client always sends true.</summary>
    public bool IncrementXp { get; set; }
}
