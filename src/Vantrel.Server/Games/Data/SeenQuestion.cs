namespace Vantrel.Server.Games.Data;

/// <summary>A question a user has been handed in any game.</summary>
public sealed class SeenQuestion
{
    /// <summary>The user.</summary>
    public int UserId { get; set; }

    /// <summary>The question bank id.</summary>
    public string QuestionId { get; set; } = "";
}
