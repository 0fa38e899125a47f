namespace Vantrel.Protocol;

/// <summary>Reports a played question as wrong, unclear or outdated, with an optional comment; a later report replaces the player's earlier one.</summary>
public class ReportQuestionRequest : Request
{
    /// <summary>The longest comment the server keeps, in characters.</summary>
    public const int MAX_COMMENT_LENGTH = 500;

    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game the question was played in.</summary>
    public Room? Room { get; set; }

    /// <summary>Position of the question in its game, from 1.</summary>
    public int QuestionNumber { get; set; }

    /// <summary>What is wrong with the question.</summary>
    public QuestionReportReason Reason { get; set; }

    /// <summary>The player's own words, or null.</summary>
    public string? Comment { get; set; }
}
