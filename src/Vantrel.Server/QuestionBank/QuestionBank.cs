using System.Collections.Frozen;
using Vantrel.Protocol;

namespace Vantrel.Server.QuestionBank;

/// <summary>The validated, read-only Dutch question bank; safe to share between threads once loaded.</summary>
public sealed partial class QuestionBank
{
    /// <summary>The name players see for a round that mixes all categories; no file holds it.</summary>
    public const string MixedCategoryName = "Diverse";

    /// <summary>The fewest questions a category must have of each difficulty for the bank to load.</summary>
    public const int MinimumPerDifficulty = 25;

    /// <summary>The name of the file in the bank's folder that lists the categories and their files.</summary>
    public const string CategoryIndexFileName = "categories.json";

    private static readonly IReadOnlyList<BankQuestion> _none = Array.Empty<BankQuestion>();

    private readonly FrozenDictionary<string, BankQuestion> _byId;
    private readonly FrozenDictionary<int, BankCategory> _categoriesById;
    private readonly FrozenDictionary<(int CategoryId, Difficulty Difficulty), IReadOnlyList<BankQuestion>> _byCategory;

    private QuestionBank(IReadOnlyList<BankCategory> categories, IReadOnlyList<BankQuestion> questions)
    {
        Categories = Array.AsReadOnly(categories.ToArray());
        Questions = Array.AsReadOnly(questions.ToArray());
        _byId = questions.ToFrozenDictionary(q => q.Id, StringComparer.Ordinal);
        _categoriesById = categories.ToFrozenDictionary(c => c.Id);
        _byCategory = questions
            .GroupBy(q => (q.CategoryId, q.Difficulty))
            .ToFrozenDictionary(g => g.Key, g => (IReadOnlyList<BankQuestion>)Array.AsReadOnly(g.ToArray()));
    }

    /// <summary>The folder the server ships its bank in: "Content/questions" next to the server's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content", "questions");

    /// <summary>The categories in the order of the category index.</summary>
    public IReadOnlyList<BankCategory> Categories { get; }

    /// <summary>Every question, category by category in index order, each file's questions in file order.</summary>
    public IReadOnlyList<BankQuestion> Questions { get; }

    /// <summary>The questions of one category and difficulty in file order; empty when there are none.</summary>
    public IReadOnlyList<BankQuestion> ByCategory(int id, Difficulty difficulty) =>
        _byCategory.TryGetValue((id, difficulty), out var list) ? list : _none;

    /// <summary>The question with this id, or null when the bank has none.</summary>
    public BankQuestion? Find(string id) => _byId.GetValueOrDefault(id);

    /// <summary>The category with this id, or null when the bank has none.</summary>
    public BankCategory? FindCategory(int id) => _categoriesById.GetValueOrDefault(id);
}
