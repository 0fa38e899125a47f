using Vantrel.Protocol;
using Vantrel.Server.QuestionBank;

namespace Vantrel.Server.Games.Data;

/// <summary>
/// A question of a room at one position; the same for every player of the room. It keeps what the players are shown and
/// judged by, so a bank shipped later (a question reworded, its answer corrected, or removed) never changes a dealt game.
/// </summary>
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

    /// <summary>The question as it was dealt; null for questions dealt before rooms kept their questions.</summary>
    public string? QuestionText { get; set; }

    /// <summary>Answer a as dealt, or null like <see cref="QuestionText"/>.</summary>
    public string? AnswerA { get; set; }

    /// <summary>Answer b as dealt, or null like <see cref="QuestionText"/>.</summary>
    public string? AnswerB { get; set; }

    /// <summary>Answer c as dealt, or null like <see cref="QuestionText"/>.</summary>
    public string? AnswerC { get; set; }

    /// <summary>The correct letter as dealt ("a", "b" or "c"), or null like <see cref="QuestionText"/>.</summary>
    public string? CorrectLetter { get; set; }

    /// <summary>A bank question dealt to a room at a position, played under <paramref name="categoryId"/>, with its copy kept.</summary>
    public static RoomQuestion Deal(int roomId, int index, int categoryId, BankQuestion question) => new()
    {
        RoomId = roomId,
        Index = index,
        QuestionId = question.Id,
        CategoryId = categoryId,
        Difficulty = question.Difficulty,
        QuestionText = question.Text,
        AnswerA = question.Answers[0],
        AnswerB = question.Answers[1],
        AnswerC = question.Answers[2],
        CorrectLetter = question.CorrectLetter.ToString(),
    };
}
