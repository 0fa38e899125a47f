namespace Vantrel.Protocol;

/// <summary>Asks for the categories and every player's moves in a game.</summary>
public class GetRoomStateRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game.</summary>
    public Room? Room { get; set; }

    /// <summary>The question number the state is asked at.</summary>
    public int QuestionNumber { get; set; }
}
