using Vantrel.Protocol;

namespace Vantrel.Server.QuestionBank;

public sealed partial class QuestionBank
{
    /// <summary>Reads and validates the category index and every category file in the folder; throws <see cref="QuestionBankException"/> on the first problem.</summary>
    public static QuestionBank Load(string folder) => Load(folder, MinimumPerDifficulty);

    /// <summary>Reads and validates the bank, requiring at least <paramref name="minimumPerDifficulty"/> questions per category and difficulty.</summary>
    public static QuestionBank Load(string folder, int minimumPerDifficulty)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(minimumPerDifficulty);
        var index = CategoryIndexReader.Read(folder);
        var questions = new List<BankQuestion>();
        var seen = new BankDuplicateGuard();
        foreach (var entry in index)
        {
            var fileQuestions = CategoryFileReader.Read(folder, entry, seen);
            RequireMinimum(entry, fileQuestions, minimumPerDifficulty);
            questions.AddRange(fileQuestions);
        }

        return new QuestionBank(index.Select(e => e.Category).ToArray(), questions);
    }

    private static void RequireMinimum(CategoryIndexEntry entry, IReadOnlyList<BankQuestion> questions, int minimum)
    {
        foreach (var difficulty in QuestionEntryRules.FileDifficulties)
        {
            var count = questions.Count(q => q.Difficulty == difficulty);
            if (count < minimum)
            {
                throw new QuestionBankException(
                    $"{entry.File}: category \"{entry.Category.Name}\" has {count} {QuestionEntryRules.DifficultyKey(difficulty)} questions; at least {minimum} are needed.");
            }
        }
    }
}
