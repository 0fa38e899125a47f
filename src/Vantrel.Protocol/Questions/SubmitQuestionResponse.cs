namespace Vantrel.Protocol;

/// <summary>The server's verdict on a submitted answer and the state of the game after it.</summary>
public class SubmitQuestionResponse : Response
{
    /// <summary>The complete move as the server recorded it.</summary>
    public UserMove? Move { get; set; }

    /// <summary>The answer arrived in time.</summary>
    public bool AnsweredInTime { get; set; }

    /// <summary>The answer ended the round.</summary>
    public bool EndOfRound { get; set; }

    /// <summary>The next round can be started.</summary>
    public bool CanStartNextRound { get; set; }

    /// <summary>The answer ended the game.</summary>
    public bool EndOfGame { get; set; }

    /// <summary>The new session value.</summary>
    public int SessionToken { get; set; }

    /// <summary>Category of the next solo question.</summary>
    public Category? NextCategory { get; set; }
}
