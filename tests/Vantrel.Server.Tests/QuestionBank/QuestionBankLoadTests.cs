/*
 * Exercises QuestionBank.Load on whole folders: first that a valid one yields categories,
 * questions in file order and working lookups, then that each kind of fault stops the load with a
 * message naming the file. BankFolder supplies a complete small bank, and a failing case replaces
 * or deletes one file, or raises the minimum, before loading. The tests thus depend on the ids,
 * texts and counts in that default content.
 */
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

public sealed class QuestionBankLoadTests
{
    [Fact]
    public void ValidBankLoadsCategoriesQuestionsAndLookups()
    {
        using var folder = new BankFolder();

        var bank = QuestionBank.Load(folder.Path, minimumPerDifficulty: 1);

        // The ids skip 2, so code that took a category's id for its position in the list would
        // fail the lookups below.
        Assert.Equal([new BankCategory(1, "Aardrijkskunde"), new BankCategory(3, "Sport")], bank.Categories);
        Assert.Equal(["aardrijkskunde-001", "aardrijkskunde-002", "sport-001", "sport-002"], bank.Questions.Select(q => q.Id));
        var hard = Assert.Single(bank.ByCategory(3, Difficulty.Moeilijk));
        Assert.Equal("sport-002", hard.Id);
        Assert.Equal(3, hard.CategoryId);
        Assert.Equal("In welke stad werden de Olympische Zomerspelen van 1928 gehouden?", hard.Text);
        Assert.Equal(["Parijs", "Amsterdam", "Antwerpen"], hard.Answers);
        // The letter picks the answer by position: 'b' is the second one, "Amsterdam".
        Assert.Equal('b', hard.CorrectLetter);
        Assert.Equal("Amsterdam", hard.CorrectAnswer);
        // Find must return the very object held in Questions, not an equal copy.
        Assert.Same(bank.Questions[0], bank.Find("aardrijkskunde-001"));
        Assert.Equal(Difficulty.Makkelijk, bank.Find("aardrijkskunde-001")!.Difficulty);
        Assert.Equal("Sport", bank.FindCategory(3)!.Name);
    }

    [Fact]
    public void UnknownLookupsGiveNothing()
    {
        using var folder = new BankFolder();

        var bank = QuestionBank.Load(folder.Path, minimumPerDifficulty: 1);

        // Id 2 falls in the gap between the two categories, and no question in category 1 has
        // difficulty Eitje. Lists come back empty while single lookups give null, so callers must
        // treat the two differently.
        Assert.Empty(bank.ByCategory(2, Difficulty.Makkelijk));
        Assert.Empty(bank.ByCategory(1, Difficulty.Eitje));
        Assert.Null(bank.Find("aardrijkskunde-999"));
        Assert.Null(bank.FindCategory(0));
    }

    [Fact]
    public void CategoryBelowTheMinimumIsRefused()
    {
        using var folder = new BankFolder();

        // The default files satisfy a minimum of 1, so 2 is the smallest value that makes them
        // fall short.
        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 2));

        Assert.Equal("aardrijkskunde.json: category \"Aardrijkskunde\" has 1 makkelijk questions; at least 2 are needed.", error.Message);
    }

    [Fact]
    public void MissingCategoryFileIsRefused()
    {
        using var folder = new BankFolder();
        File.Delete(Path.Combine(folder.Path, "sport.json"));

        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 1));

        Assert.StartsWith("sport.json: the file is missing from the question folder", error.Message);
    }

    [Fact]
    public void FileWithInvalidJsonIsRefusedWithItsLine()
    {
        using var folder = new BankFolder();
        // The text breaks off in its second line with the object and the list still open, which is
        // where the message must place the error, counting lines from 1.
        folder.Write("sport.json", "{ \"category\": \"Sport\",\n  \"questions\": [ { \"id\": \"sport-001\" ");

        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 1));

        Assert.StartsWith("sport.json: invalid JSON at line 2: ", error.Message);
    }

    [Fact]
    public void FileNamingAnUnknownCategoryIsRefused()
    {
        using var folder = new BankFolder();
        // The file holds a single easy question, so the load below uses a minimum of 0; otherwise
        // the missing hard question could be reported instead of the wrong category name.
        folder.Write("sport.json", BankFolder.CategoryFile("Ruimtevaart",
            BankFolder.Entry("sport-001", "makkelijk", "Hoeveel ringen heeft de olympische vlag?", ["4", "5", "6"], "b")));

        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 0));

        Assert.Equal("sport.json: the file says category \"Ruimtevaart\" but the index lists it for \"Sport\".", error.Message);
    }

    [Fact]
    public void DuplicateIdIsRefused()
    {
        using var folder = new BankFolder();
        // The two entries differ in text and cover both difficulties, which leaves the repeated id
        // as the only fault.
        folder.Write("sport.json", BankFolder.CategoryFile("Sport",
            BankFolder.Entry("sport-001", "makkelijk", "Hoeveel spelers staan er per team op een voetbalveld?", ["9", "10", "11"], "c"),
            BankFolder.Entry("sport-001", "moeilijk", "Hoeveel ringen heeft de olympische vlag?", ["4", "5", "6"], "b")));

        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 1));

        Assert.Equal("sport.json, question \"sport-001\": the id is already used in sport.json.", error.Message);
    }

    [Fact]
    public void SameQuestionTextTwiceIsRefused()
    {
        using var folder = new BankFolder();
        // The first text repeats that of aardrijkskunde-001 in the untouched default file, so
        // texts must be unique across categories and not just within one. Changing that question
        // in BankFolder breaks this test.
        folder.Write("sport.json", BankFolder.CategoryFile("Sport",
            BankFolder.Entry("sport-001", "makkelijk", "Wat is de hoofdstad van Noorwegen?", ["Bergen", "Oslo", "Tromsø"], "b"),
            BankFolder.Entry("sport-002", "moeilijk", "Hoeveel ringen heeft de olympische vlag?", ["4", "5", "6"], "b")));

        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 1));

        Assert.Equal("sport.json, question \"sport-001\": the same question text is already \"aardrijkskunde-001\".", error.Message);
    }
}
