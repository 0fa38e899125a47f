/*
 * Holds the question files in the source tree to the amounts, balance and category order expected
 * of them, and checks that the server's output folder carries the same files. The content tests
 * share one bank, loaded through CommittedBank on first use; the file test skips the loader and
 * compares the two folders byte by byte. An edit to the questions can therefore fail here although
 * the bank still loads.
 */
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

public sealed class CommittedBankTests
{
    /// <summary>
    /// Loading waits until a test asks for the value. A Lazy built from a factory also remembers an
    /// exception, so files that do not load fail each test that reads the bank with the loader's
    /// own message.
    /// </summary>
    private static readonly Lazy<QuestionBank> _bank = new(() => CommittedBank.Bank);

    private static string SourceFolder => CommittedBank.SourceFolder;

    [Fact]
    public void CommittedBankHasAllTwelveCategoriesInIndexOrder()
    {
        var bank = _bank.Value;

        // The lists are compared position by position, so swapping two categories fails even when
        // their ids and names still match.
        Assert.Equal(
            [
                new BankCategory(1, "Aardrijkskunde"), new BankCategory(2, "Geschiedenis"), new BankCategory(3, "Sport"),
                new BankCategory(4, "Muziek"), new BankCategory(5, "Film en tv"), new BankCategory(6, "Wetenschap"),
                new BankCategory(7, "Natuur"), new BankCategory(8, "Eten en drinken"), new BankCategory(9, "Taal"),
                new BankCategory(10, "Kunst en cultuur"), new BankCategory(11, "Nederland en België"), new BankCategory(12, "Techniek"),
            ],
            bank.Categories);
    }

    [Fact]
    public void CommittedBankHasEnoughQuestionsOfEachDifficulty()
    {
        var bank = _bank.Value;

        Assert.True(bank.Questions.Count >= 1800, $"only {bank.Questions.Count} questions");
        foreach (var category in bank.Categories)
        {
            var easy = bank.ByCategory(category.Id, Difficulty.Makkelijk).Count;
            var hard = bank.ByCategory(category.Id, Difficulty.Moeilijk).Count;
            Assert.True(easy >= 60 && hard >= 50, $"{category.Name}: {easy} easy, {hard} hard");
            // A duel round deals three easy questions to two hard ones, so every category needs more easy than hard.
            Assert.True(easy > hard, $"{category.Name}: {easy} easy is not more than {hard} hard");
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
                // The cast avoids whole-number division, which would give 0 for nearly every
                // share. With 150 questions a letter may be correct 30 to 70 times: 30/150 is 0.20
                // and 70/150 is 0.467, while 71/150 is 0.473 and fails.
                var share = (double)questions.Count(q => q.CorrectLetter == letter) / questions.Count;
                Assert.True(share is >= 0.20 and <= 0.47, $"{category.Name}: {share:P0} of the answers are {letter}");
            }
        }
    }

    [Fact]
    public void ServerOutputShipsTheCommittedFiles()
    {
        // GetFiles promises no order, so both lists are sorted before they are compared.
        var committed = Directory.GetFiles(SourceFolder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        var shipped = Directory.GetFiles(QuestionBank.DefaultFolder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();

        // Equal names come first: the loop below can then open each file in both folders.
        Assert.Equal(committed, shipped);
        foreach (var file in committed)
        {
            Assert.True(
                File.ReadAllBytes(Path.Combine(SourceFolder, file!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(QuestionBank.DefaultFolder, file!))),
                $"{file} in the output differs from the committed one");
        }
    }
}
