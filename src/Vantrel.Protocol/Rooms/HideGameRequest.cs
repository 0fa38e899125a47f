namespace Vantrel.Protocol;

/// <summary>Removes a game from the player's lists.</summary>
public class HideGameRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game to hide.</summary>
    public Room? Room { get; set; }
}
