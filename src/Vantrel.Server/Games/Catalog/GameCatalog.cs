using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Questions;
using Bank = Vantrel.Server.QuestionBank.QuestionBank;

namespace Vantrel.Server.Games.Catalog;

/// <summary>The categories and questions as the games use them, including the mixed category of the final.</summary>
public sealed class GameCatalog(Bank bank)
{
    /// <summary>The id of the mixed category "Diverse", which holds no questions of its own.</summary>
    public const int MIXED_CATEGORY_ID = 13;

    /// <summary>The ids of the real categories.</summary>
    public IReadOnlyList<int> CategoryIds { get; } = bank.Categories.Select(c => c.Id).ToArray();

    /// <summary>The question bank.</summary>
    public Bank Bank => bank;

    /// <summary>The wire category for an id; the mixed one is "Diverse".</summary>
    public Category ToWire(int categoryId) => categoryId == MIXED_CATEGORY_ID
        ? new Category { ID = MIXED_CATEGORY_ID, Name = Bank.MixedCategoryName }
        : new Category { ID = categoryId, Name = bank.FindCategory(categoryId)?.Name ?? "" };

    /// <summary>Whether the id is a real category.</summary>
    public bool IsCategory(int categoryId) => bank.FindCategory(categoryId) is not null;

    /// <summary>
    /// A dealt question as the room keeps it. Rows dealt before rooms kept their questions are read from the bank by id;
    /// when the bank no longer has that id the question is withdrawn rather than failing the room.
    /// </summary>
    public DealtQuestion Question(RoomQuestion question)
    {
        if (question is { QuestionText: { } text, AnswerA: { } a, AnswerB: { } b, AnswerC: { } c, CorrectLetter: [var letter] })
        {
            return new DealtQuestion(question.QuestionId, question.Difficulty, text, [a, b, c], letter, Withdrawn: false);
        }
        return bank.Find(question.QuestionId) is { } banked
            ? new DealtQuestion(banked.Id, question.Difficulty, banked.Text, banked.Answers, banked.CorrectLetter, Withdrawn: false)
            : DealtQuestion.WithdrawnOne(question.QuestionId, question.Difficulty);
    }

    /// <summary>
    /// The bank's explanation of a dealt question, or null when the bank has none or has since changed the question, so
    /// an explanation never speaks of another wording or answer than the one the player saw.
    /// </summary>
    public string? Explanation(RoomQuestion question)
    {
        var dealt = Question(question);
        return bank.Find(question.QuestionId) is { } banked && !dealt.Withdrawn && banked.Text == dealt.Text
            && banked.CorrectLetter == dealt.CorrectLetter && banked.Answers.SequenceEqual(dealt.Answers)
            ? banked.Explanation
            : null;
    }

    /// <summary>
    /// The wire question at <paramref name="index"/> of a game, played under <paramref name="categoryId"/>; the
    /// correct letter only when <paramref name="revealAnswer"/>, otherwise "?".
    /// </summary>
    public Question ToWire(DealtQuestion question, int index, int categoryId, int secondsLeft, bool revealAnswer) => new()
    {
        ID = WireId(question.Id),
        QuestionNumber = index + 1,
        CurrentCategory = ToWire(categoryId),
        Difficulty = question.Difficulty,
        QuestionText = question.Text,
        AnswerA = question.Answers[0],
        AnswerB = question.Answers[1],
        AnswerC = question.Answers[2],
        CorrectAnswer = revealAnswer ? question.CorrectLetter : '?',
        SecondsLeft = secondsLeft,
    };

    /// <summary>A stable whole-number id for a bank id (FNV-1a, kept positive).</summary>
    public static int WireId(string questionId)
    {
        var hash = 2166136261u;
        foreach (var c in questionId)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return (int)(hash & 0x7FFFFFFF);
    }
}
