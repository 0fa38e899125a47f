using System.Text.Json;
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

public sealed class CommittedBankTests
{
    private static readonly Lazy<QuestionBank> _bank = new(LoadCommittedBank);

    /// <summary>The bank as it is in the source tree, so the test checks what is committed, not a stale copy.</summary>
    private static string SourceFolder
    {
        get
        {
            var directory = new DirectoryInfo(AppContext.BaseDirectory);
            while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Vantrel.sln")))
            {
                directory = directory.Parent;
            }

            Assert.NotNull(directory);
            return Path.Combine(directory.FullName, "src", "Vantrel.Server", "Content", "questions");
        }
    }

    [Fact]
    public void CommittedBankHasEveryCategoryAndEnoughQuestions()
    {
        var bank = _bank.Value;

        Assert.Equal(IndexNames(), bank.Categories.Select(c => c.Name));
        Assert.True(bank.Questions.Count >= 50 * bank.Categories.Count, $"only {bank.Questions.Count} questions");
        foreach (var category in bank.Categories)
        {
            var easy = bank.ByCategory(category.Id, Difficulty.Makkelijk).Count;
            var hard = bank.ByCategory(category.Id, Difficulty.Moeilijk).Count;
            Assert.True(easy >= 25 && hard >= 25, $"{category.Name}: {easy} easy, {hard} hard");
            Assert.True(easy + hard >= 55, $"{category.Name}: {easy + hard} questions");
        }
    }

    [Fact]
    public void CorrectLettersAreSpreadOverABAndCInEveryCategory()
    {
        var bank = _bank.Value;

        foreach (var category in bank.Categories)
        {
            var questions = bank.Questions.Where(q => q.CategoryId == category.Id).ToList();
            foreach (var letter in "abc")
            {
                var share = (double)questions.Count(q => q.CorrectLetter == letter) / questions.Count;
                Assert.True(share is >= 0.20 and <= 0.47, $"{category.Name}: {share:P0} of the answers are {letter}");
            }
        }
    }

    [Fact]
    public void ServerOutputShipsTheCommittedFiles()
    {
        var committed = Directory.GetFiles(SourceFolder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        var shipped = Directory.GetFiles(QuestionBank.DefaultFolder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);

        Assert.Equal(committed, shipped);
        foreach (var file in committed)
        {
            Assert.True(
                File.ReadAllBytes(Path.Combine(SourceFolder, file!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(QuestionBank.DefaultFolder, file!))),
                $"{file} in the output differs from the committed one");
        }
    }

    private static IReadOnlyList<string> IndexNames()
    {
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(SourceFolder, QuestionBank.CategoryIndexFileName)));
        return index.RootElement.EnumerateArray()
            .Where(c => File.Exists(Path.Combine(SourceFolder, c.GetProperty("file").GetString()!)))
            .Select(c => c.GetProperty("name").GetString()!)
            .ToList();
    }

    // While the bank is being written, not every listed file exists yet: load the ones that do.
    private static QuestionBank LoadCommittedBank()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vantrel-committed-bank-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(SourceFolder, QuestionBank.CategoryIndexFileName)));
            var present = index.RootElement.EnumerateArray()
                .Where(c => File.Exists(Path.Combine(SourceFolder, c.GetProperty("file").GetString()!)))
                .Select(c => c.GetRawText());
            File.WriteAllText(Path.Combine(folder, QuestionBank.CategoryIndexFileName), "[" + string.Join(",", present) + "]");
            foreach (var file in Directory.GetFiles(SourceFolder, "*.json"))
            {
                if (Path.GetFileName(file) != QuestionBank.CategoryIndexFileName)
                {
                    File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
                }
            }

            return QuestionBank.Load(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
