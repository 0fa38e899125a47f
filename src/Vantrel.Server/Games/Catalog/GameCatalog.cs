using Vantrel.Protocol;
using Vantrel.Server.QuestionBank;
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

    /// <summary>The stored question, which must exist in the bank.</summary>
    public BankQuestion Question(string questionId)
        => bank.Find(questionId) ?? throw new InvalidOperationException($"Question {questionId} is no longer in the bank.");

    /// <summary>
    /// The wire question at <paramref name="index"/> of a game, played under <paramref name="categoryId"/>; the
    /// correct letter only when <paramref name="revealAnswer"/>, otherwise "?".
    /// </summary>
    public Question ToWire(BankQuestion question, int index, int categoryId, int secondsLeft, bool revealAnswer) => new()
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
