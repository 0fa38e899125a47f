namespace Vantrel.Protocol;

/// <summary>Accepts an invitation to a game.</summary>
public class AcceptGameRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game to accept.</summary>
    public Room? Room { get; set; }
}
