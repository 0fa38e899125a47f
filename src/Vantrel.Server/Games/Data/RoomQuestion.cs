using Vantrel.Protocol;

namespace Vantrel.Server.Games.Data;

/// <summary>A question of a room at one position; the same for every player of the room.</summary>
public sealed class RoomQuestion
{
    /// <summary>The room.</summary>
    public int RoomId { get; set; }

    /// <summary>The zero-based position in the game.</summary>
    public int Index { get; set; }

    /// <summary>The question bank id.</summary>
    public string QuestionId { get; set; } = "";

    /// <summary>The category the question is played under.</summary>
    public int CategoryId { get; set; }

    /// <summary>The question's difficulty.</summary>
    public Difficulty Difficulty { get; set; }
}
