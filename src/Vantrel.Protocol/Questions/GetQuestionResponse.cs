namespace Vantrel.Protocol;

/// <summary>The next question of a game.</summary>
public class GetQuestionResponse : Response
{
    /// <summary>The question; null when none is pending.</summary>
    public Question? Question { get; set; }
}
