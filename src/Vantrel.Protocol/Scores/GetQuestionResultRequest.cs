namespace Vantrel.Protocol;

/// <summary>Asks for an answered question again, for review.</summary>
public class GetQuestionResultRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game.</summary>
    public Room? Room { get; set; }

    /// <summary>The question's one-based number in the game.</summary>
    public int QuestionNumber { get; set; }
}
