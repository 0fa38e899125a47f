namespace Vantrel.Protocol;

/// <summary>The categories and every player's moves in a game.</summary>
public class GetRoomStateResponse : Response
{
    /// <summary>The game's categories.</summary>
    public List<Category>? Categories { get; set; }

    /// <summary>One entry of moves per player.</summary>
    public List<UserMovesAtQuestion>? AllUserMovesAtQuestion { get; set; }
}
