namespace Vantrel.Server.Reports;

/// <summary>A player's report on a question they played: what is wrong with it and, optionally, in their own words.</summary>
public sealed class QuestionReport
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>The reporting player.</summary>
    public int AccountId { get; set; }

    /// <summary>The question bank id of the reported question.</summary>
    public string QuestionId { get; set; } = "";

    /// <summary>The game the question was played in.</summary>
    public int RoomId { get; set; }

    /// <summary>Position of the question in that game, from 1.</summary>
    public int QuestionNumber { get; set; }

    /// <summary>The question as the player saw it; the bank may have changed it since.</summary>
    public string QuestionText { get; set; } = "";

    /// <summary>The reason as its wire value.</summary>
    public int Reason { get; set; }

    /// <summary>The player's comment, or null.</summary>
    public string? Comment { get; set; }

    /// <summary>When the report was made or last replaced, in Unix milliseconds.</summary>
    public long ReportedAtMs { get; set; }
}
