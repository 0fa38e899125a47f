namespace Vantrel.Protocol;

/// <summary>Submits the player's answer to the current question.</summary>
public class SubmitQuestionRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game being played.</summary>
    public Room? Room { get; set; }

    /// <summary>The player's move.</summary>
    public UserMove? UserMove { get; set; }
}
