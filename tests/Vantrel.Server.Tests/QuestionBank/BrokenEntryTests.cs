/*
 * Checks how loading a question bank treats a single entry: broken ones must stop the load with
 * one exact message, and valid endings, explanations and topics must come through unchanged. Each
 * test makes its own BankFolder, which starts as a valid bank of two categories, overwrites
 * aardrijkskunde.json and loads the folder; disposing it deletes the files. The expected messages
 * depend on the position and the ID of the entry under test, so the data, the Where prefix, the
 * Entry helper and the file layout in the test have to change together.
 */
namespace Vantrel.Server.Tests.QuestionBank;

using Vantrel.Server.QuestionBank;

public sealed class BrokenEntryTests
{
    /// <summary>
    /// The start of most expected messages. The index counts from zero, so index 1 is the second
    /// entry of the file, which is where the test puts the broken one. Cases with another ID, or
    /// with none, write out their own start.
    /// </summary>
    private const string Where = "aardrijkskunde.json, question \"aardrijkskunde-002\" (index 1): ";

    /// <summary>
    /// Pairs of an entry's JSON and the full message it must cause. Lengths are tested just past a
    /// limit where that is practical: 140 letters plus a question mark make 141, and 320 plus a
    /// full stop make 321. Entries with an unknown, repeated or wrongly typed field are written as
    /// raw JSON, because the Entry helper cannot produce them. Several of those also lack an
    /// explanation, yet expect a message about the other fault, so these cases pin which fault is
    /// reported first: without "id" and "explanation", the missing "id" is named.
    /// </summary>
    public static TheoryData<string, string> BrokenEntries => new()
    {
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "donau"], "a"),
            Where + "answers a and c are the same (\"donau\")."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "", "Elbe"], "a"),
            Where + "answer b is empty."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "   ", "Elbe"], "a"),
            Where + "answer b is empty."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe", "Maas"], "a"),
            Where + "it has 4 answers; exactly 3 are needed."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn"], "a"),
            Where + "it has 2 answers; exactly 3 are needed."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "d"),
            Where + "the correct letter \"d\" is not \"a\", \"b\" or \"c\"."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "A"),
            Where + "the correct letter \"A\" is not \"a\", \"b\" or \"c\"."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", difficulty: "eitje"),
            Where + "the difficulty \"eitje\" is not \"makkelijk\" or \"moeilijk\"."
        },
        {
            Entry(new string('x', 140) + "?", ["Donau", "Rijn", "Elbe"], "a"),
            Where + "the question has 141 characters; it must have 10 to 140."
        },
        {
            Entry("Waarom?", ["Donau", "Rijn", "Elbe"], "a"),
            Where + "the question has 7 characters; it must have 10 to 140."
        },
        {
            Entry("Welke rivier stroomt door Boedapest", ["Donau", "Rijn", "Elbe"], "a"),
            Where + "the question must end with \"?\", \"...\" or \":\"."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", new string('R', 41), "Elbe"], "a"),
            Where + "answer b has 41 characters; at most 40 fit."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau ", "Rijn", "Elbe"], "a"),
            Where + "answer a starts or ends with a space."
        },
        {
            """{ "id": "aardrijkskunde-002", "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answer": ["Donau", "Rijn", "Elbe"], "correct": "a" }""",
            Where + "unknown field \"answer\"."
        },
        {
            """{ "id": "aardrijkskunde-002", "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answers": ["Donau", "Rijn", "Elbe"], "correct": "a", "correct": "b" }""",
            Where + "the field \"correct\" appears twice."
        },
        {
            """{ "id": "aardrijkskunde-002", "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answers": ["Donau", "Rijn", "Elbe"] }""",
            Where + "the field \"correct\" is missing."
        },
        {
            """{ "id": "aardrijkskunde-002", "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answers": ["Donau", 7, "Elbe"], "correct": "a" }""",
            Where + "answer 2 must be a text."
        },
        {
            BankFolder.Entry("sport-002", "moeilijk", "Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a"),
            "aardrijkskunde.json, question \"sport-002\" (index 1): the id \"sport-002\" must be \"aardrijkskunde-\" followed by a three-digit number."
        },
        {
            BankFolder.Entry("aardrijkskunde-001", "moeilijk", "Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a"),
            "aardrijkskunde.json, question \"aardrijkskunde-001\": the id is already used in aardrijkskunde.json."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", explanation: "Klopt."),
            Where + "the explanation has 6 characters; it must have 20 to 320."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", explanation: new string('x', 320) + "."),
            Where + "the explanation has 321 characters; it must have 20 to 320."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", explanation: "De Donau stroomt door Boedapest"),
            Where + "the explanation must end with \".\", \"!\" or \"?\"."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", explanation: " De Donau stroomt door Boedapest."),
            Where + "the explanation starts or ends with a space."
        },
        {
            """{ "id": "aardrijkskunde-002", "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answers": ["Donau", "Rijn", "Elbe"], "correct": "a", "explanation": 3 }""",
            Where + "the field \"explanation\" must be a text."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", topic: "De Donau"),
            Where + "the topic \"De Donau\" must be lower-case letters and digits joined by hyphens, at most 40 characters."
        },
        {
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", topic: "donau-"),
            Where + "the topic \"donau-\" must be lower-case letters and digits joined by hyphens, at most 40 characters."
        },
        {
            """{ "id": "aardrijkskunde-002", "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answers": ["Donau", "Rijn", "Elbe"], "correct": "a" }""",
            Where + "the field \"explanation\" is missing."
        },
        {
            """{ "difficulty": "moeilijk", "question": "Welke rivier stroomt door Boedapest?", "answers": ["Donau", "Rijn", "Elbe"], "correct": "a" }""",
            "aardrijkskunde.json, question at index 1: the field \"id\" is missing."
        },
    };

    /// <summary>
    /// Runs once for each pair, with the broken entry behind a valid one. That neighbour puts it at
    /// index 1, as Where expects, and its ID aardrijkskunde-001 is what the case with the duplicate
    /// ID collides with.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void BrokenEntryIsRefusedWithAMessageNamingIt(string entry, string expectedMessage)
    {
        using var folder = new BankFolder();
        // Only this file is replaced; the index and sport.json stay valid, so the error can come
        // only from here.
        folder.Write("aardrijkskunde.json", BankFolder.CategoryFile("Aardrijkskunde",
            BankFolder.Entry("aardrijkskunde-001", "makkelijk", "Wat is de hoofdstad van Noorwegen?", ["Bergen", "Oslo", "Stockholm"], "b"),
            entry));

        // The minimum is set to 0 because these tiny categories are about single entries, not
        // about having enough questions. QuestionBank means the class here, not the namespace the
        // tests are in, because the using directive stands below the namespace line; above it, the
        // name would resolve to the namespace.
        var error = Assert.Throws<QuestionBankException>(() => QuestionBank.Load(folder.Path, minimumPerDifficulty: 0));

        // The whole message is compared, so file name, ID, index and punctuation all count.
        Assert.Equal(expectedMessage, error.Message);
    }

    /// <summary>
    /// The three endings the error message for a wrong ending lists: a question mark, three
    /// separate dots and a colon.
    /// </summary>
    [Theory]
    [InlineData("Welke rivier stroomt door Boedapest?")]
    [InlineData("De rivier die door Boedapest stroomt is de...")]
    [InlineData("Vul aan: door Boedapest stroomt de rivier de:")]
    public void QuestionEndingsAreAccepted(string question)
    {
        using var folder = new BankFolder();
        // The file holds just this entry, numbered 002 and without a 001, so a successful load
        // also shows that numbering need not start at 001 and that a category may lack easy
        // questions when the minimum is 0.
        folder.Write("aardrijkskunde.json", BankFolder.CategoryFile("Aardrijkskunde",
            Entry(question, ["Donau", "Rijn", "Elbe"], "a")));

        var bank = QuestionBank.Load(folder.Path, minimumPerDifficulty: 0);

        // The text must come back as written, with its ending neither trimmed nor replaced.
        Assert.Equal(question, bank.Find("aardrijkskunde-002")!.Text);
    }

    [Fact]
    public void ExplanationAndTopicAreReadWithTheQuestion()
    {
        using var folder = new BankFolder();
        // The two entries differ on purpose: the first has its own explanation and no topic, the
        // second a topic and the default explanation.
        folder.Write("aardrijkskunde.json", BankFolder.CategoryFile("Aardrijkskunde",
            BankFolder.Entry("aardrijkskunde-001", "makkelijk", "Wat is de hoofdstad van Noorwegen?", ["Bergen", "Oslo", "Stockholm"], "b",
                explanation: "Oslo is de hoofdstad; Bergen is de tweede stad van Noorwegen."),
            Entry("Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a", topic: "donau")));

        var bank = QuestionBank.Load(folder.Path, minimumPerDifficulty: 0);

        var oslo = bank.Find("aardrijkskunde-001")!;
        Assert.Equal("Oslo is de hoofdstad; Bergen is de tweede stad van Noorwegen.", oslo.Explanation);
        // A null topic is left out of the JSON altogether, so this checks that an absent field is
        // accepted and read as null.
        Assert.Null(oslo.Topic);
        Assert.Equal("donau", bank.Find("aardrijkskunde-002")!.Topic);
    }

    /// <summary>
    /// Fixes the ID to the one named in Where and fills in a valid difficulty and explanation, so a
    /// case states only what it breaks. Changing the ID or making a default invalid would alter the
    /// message of nearly every case at once.
    /// </summary>
    private static string Entry(string question, string[] answers, string correct, string difficulty = "moeilijk",
        string explanation = BankFolder.DefaultExplanation, string? topic = null) =>
        BankFolder.Entry("aardrijkskunde-002", difficulty, question, answers, correct, explanation, topic);
}
