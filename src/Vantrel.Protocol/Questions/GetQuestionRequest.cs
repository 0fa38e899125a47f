namespace Vantrel.Protocol;

/// <summary>Asks for the next question of a game.</summary>
public class GetQuestionRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game being played.</summary>
    public Room? Room { get; set; }
}
