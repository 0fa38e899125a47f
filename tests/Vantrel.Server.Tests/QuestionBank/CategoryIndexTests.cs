/*
 * Checks that QuestionBank.Load refuses a question folder whose categories.json is faulty or
 * absent, and that the message points at the fault. Each test takes a fresh BankFolder, spoils or
 * deletes only the index, loads the folder and compares the exception's message.
 */
namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

public sealed class CategoryIndexTests
{
    /// <summary>
    /// Each row pairs an index holding one fault with the full message expected for it. The second
    /// row gives its entries the different ids 1 and 3, so that only the names clash; they differ
    /// in case, which shows that names are compared without regard to it.
    /// </summary>
    public static TheoryData<string, string> BrokenIndexes => new()
    {
        {
            """[ { "id": 1, "name": "Aardrijkskunde", "file": "aardrijkskunde.json" }, { "id": 1, "name": "Sport", "file": "sport.json" } ]""",
            "categories.json, category at index 1: the id 1 is used twice."
        },
        {
            """[ { "id": 1, "name": "Aardrijkskunde", "file": "aardrijkskunde.json" }, { "id": 3, "name": "aardrijkskunde", "file": "sport.json" } ]""",
            "categories.json, category at index 1: the name \"aardrijkskunde\" is used twice."
        },
        {
            """[ { "id": 0, "name": "Aardrijkskunde", "file": "aardrijkskunde.json" } ]""",
            "categories.json, category at index 0: the id 0 is not a positive whole number."
        },
        {
            """[ { "id": 1, "name": "Aardrijkskunde", "file": "../aardrijkskunde.json" } ]""",
            "categories.json, category at index 0: the file name \"../aardrijkskunde.json\" must be a lower-case \"<slug>.json\" without folders."
        },
        {
            """[ { "id": 1, "name": "Diverse", "file": "aardrijkskunde.json" } ]""",
            "categories.json, category at index 0: \"Diverse\" is the mixed round, not a category of its own."
        },
        {
            """[ { "id": 1, "name": "Aardrijkskunde" } ]""",
            "categories.json, category at index 0: the field \"file\" is missing."
        },
        {
            "[]",
            "categories.json: expected a non-empty list of categories."
        },
    };

    [Theory]
    [MemberData(nameof(BrokenIndexes))]
    public void BrokenIndexIsRefusedWithAMessageNamingTheCategory(string index, string expectedMessage)
    {
        using var folder = new BankFolder();
        folder.Write("categories.json", index);

        // With a minimum of 0 a shortage of questions cannot be the reason for the refusal.
        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 0));

        Assert.Equal(expectedMessage, error.Message);
    }

    [Fact]
    public void MissingIndexIsRefused()
    {
        using var folder = new BankFolder();
        File.Delete(Path.Combine(folder.Path, "categories.json"));

        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path));

        // Only the start is compared, which leaves the rest of the message free.
        Assert.StartsWith("categories.json: the file is missing from the question folder", error.Message);
    }
}
