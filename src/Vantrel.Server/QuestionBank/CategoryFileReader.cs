/*
 * Loads the questions of one category and stops at the first fault with a QuestionBankException,
 * so a caller gets the whole file or nothing. Read checks the file's frame against its index
 * entry, then passes each list element to ReadEntry, which takes the fields through BankJson and
 * judges their values with QuestionEntryRules. Each finished question goes through the caller's
 * duplicate guard before it joins the result. The guard keeps what it recorded, so sharing one
 * between calls extends the duplicate check over several files.
 */
using System.Text.Json;

namespace Vantrel.Server.QuestionBank;

/// <summary>Reads one category file and turns each entry into a validated <see cref="BankQuestion"/>.</summary>
internal static class CategoryFileReader
{
    /// <summary>The file's questions in file order.</summary>
    public static IReadOnlyList<BankQuestion> Read(string folder, CategoryIndexEntry entry, BankDuplicateGuard seen)
    {
        using var document = BankJson.Open(folder, entry.File);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new QuestionBankException($"{entry.File}: expected an object with \"category\" and \"questions\".");
        }

        BankJson.RejectUnknownProperties(root, entry.File, "category", "questions");
        var category = BankJson.RequireString(root, "category", entry.File);
        // An exact, case-sensitive comparison. The index name was trimmed when read and this one
        // is not, so a trailing space here is refused.
        if (category != entry.Category.Name)
        {
            throw new QuestionBankException(
                $"{entry.File}: the file says category \"{category}\" but the index lists it for \"{entry.Category.Name}\".");
        }

        var list = BankJson.Require(root, "questions", JsonValueKind.Array, entry.File);
        var questions = new List<BankQuestion>();
        var index = 0;
        foreach (var element in list.EnumerateArray())
        {
            var question = ReadEntry(element, entry, index);
            // Must follow ReadEntry, since the guard records the id and text of a validated
            // question. Duplicates within this file are caught here too.
            seen.Add(question, entry.File);
            questions.Add(question);
            index++;
        }

        return questions;
    }

    /// <summary>
    /// The text in "where" opens every error message, so it is made first and sharpened once the id
    /// is known. The index counts from zero: the third entry is "question at index 2".
    /// </summary>
    private static BankQuestion ReadEntry(JsonElement element, CategoryIndexEntry entry, int index)
    {
        var where = $"{entry.File}, question at index {index}";
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new QuestionBankException($"{where}: expected an object.");
        }

        // Name the entry by its id as soon as there is a usable one; the index stays for when the id itself is the fault.
        if (element.TryGetProperty("id", out var idElement) && idElement.ValueKind == JsonValueKind.String
            && !string.IsNullOrWhiteSpace(idElement.GetString()))
        {
            where = $"{entry.File}, question \"{idElement.GetString()}\" (index {index})";
        }

        // Runs before the fields are read, because a lookup by name would silently settle for one
        // of two equal fields.
        BankJson.RejectUnknownProperties(element, where, "id", "difficulty", "question", "answers", "correct", "explanation", "topic");
        var id = BankJson.RequireString(element, "id", where);
        QuestionEntryRules.CheckId(id, entry.Slug, where);
        var difficulty = QuestionEntryRules.ParseDifficulty(BankJson.RequireString(element, "difficulty", where), where);
        var text = BankJson.RequireString(element, "question", where);
        QuestionEntryRules.CheckText(text, where);
        var answers = ReadAnswers(element, where);
        var letter = QuestionEntryRules.ParseLetter(BankJson.RequireString(element, "correct", where), where);
        var explanation = BankJson.RequireString(element, "explanation", where);
        QuestionEntryRules.CheckExplanation(explanation, where);

        // Leaving the field out gives null, but an explicit JSON null is refused: the property
        // then exists and is not a string.
        var topic = BankJson.OptionalString(element, "topic", where);
        if (topic is not null)
        {
            QuestionEntryRules.CheckTopic(topic, where);
        }

        return new BankQuestion(id, entry.Category.Id, difficulty, text, answers, letter, explanation, topic);
    }

    /// <summary>
    /// The loop accepts a list of any length and leaves judging the complete list to CheckAnswers.
    /// Answer numbers in messages count from one, unlike the entry index: with two answers already
    /// read, a bad one is "answer 3".
    /// </summary>
    private static string[] ReadAnswers(JsonElement element, string where)
    {
        var list = BankJson.Require(element, "answers", JsonValueKind.Array, where);
        var answers = new List<string>();
        foreach (var answer in list.EnumerateArray())
        {
            if (answer.ValueKind != JsonValueKind.String)
            {
                throw new QuestionBankException($"{where}: answer {answers.Count + 1} must be a text.");
            }

            answers.Add(answer.GetString()!);
        }

        QuestionEntryRules.CheckAnswers(answers, where);
        return answers.ToArray();
    }
}
