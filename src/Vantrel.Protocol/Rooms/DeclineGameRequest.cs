namespace Vantrel.Protocol;

/// <summary>Declines an invitation to a game.</summary>
public class DeclineGameRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game to decline.</summary>
    public Room? Room { get; set; }
}
