using System.Text.Json.Nodes;
using Vantrel.Server.QuestionBank;
using Bank = Vantrel.Server.QuestionBank.QuestionBank;

namespace Vantrel.Server.Tests.Games.Reshipping;

/// <summary>A copy of the shipped question bank in a content folder of its own, changed the way an operator ships a new bank.</summary>
public sealed class ShippedBankCopy
{
    private readonly string _folder;

    /// <summary>Copies the shipped bank into <paramref name="contentDirectory"/>/questions.</summary>
    public ShippedBankCopy(string contentDirectory)
    {
        ContentDirectory = contentDirectory;
        _folder = Path.Combine(contentDirectory, "questions");
        Reset();
    }

    /// <summary>The folder to start a server with.</summary>
    public string ContentDirectory { get; }

    /// <summary>Undoes every change: the copy is the shipped bank again.</summary>
    public void Reset()
    {
        Directory.CreateDirectory(_folder);
        foreach (var file in Directory.GetFiles(Bank.DefaultFolder))
        {
            File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)), overwrite: true);
        }
    }

    /// <summary>Takes questions out of the bank.</summary>
    public void Remove(params string[] ids) => Change(ids, (list, entry) => list.Remove(entry));

    /// <summary>Rewords a question and moves its correct answer to the next letter; returns the new letter.</summary>
    public char Reword(BankQuestion question)
    {
        var letter = (char)('a' + (question.CorrectLetter - 'a' + 1) % 3);
        Change([question.Id], (_, entry) =>
        {
            entry["question"] = $"Welk antwoord hoort bij de herziene vraag {question.Id}?";
            entry["correct"] = letter.ToString();
        });
        return letter;
    }

    /// <summary>Gives every question of the bank an explanation naming its id (see <see cref="ExplanationOf"/>).</summary>
    public void ExplainAll() => Change(null, (_, entry) => entry["explanation"] = ExplanationOf((string)entry["id"]!));

    /// <summary>The explanation <see cref="ExplainAll"/> gives a question.</summary>
    public static string ExplanationOf(string id) => $"De redactie legt vraag {id} hier uit.";

    // Every category file is read and only the files holding one of the ids (every file without ids) are written back.
    private void Change(IReadOnlyCollection<string>? ids, Action<JsonArray, JsonObject> change)
    {
        foreach (var file in Directory.GetFiles(_folder).Where(f => Path.GetFileName(f) != Bank.CategoryIndexFileName))
        {
            var root = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            var questions = root["questions"]!.AsArray();
            var hits = questions.OfType<JsonObject>().Where(q => ids is null || ids.Contains((string)q["id"]!)).ToList();
            foreach (var entry in hits)
            {
                change(questions, entry);
            }
            if (hits.Count > 0)
            {
                File.WriteAllText(file, root.ToJsonString());
            }
        }
    }
}
