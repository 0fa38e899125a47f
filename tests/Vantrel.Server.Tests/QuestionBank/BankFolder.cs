using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantrel.Server.Tests.QuestionBank;

/// <summary>A throw-away question folder with a small valid bank that a test can break one file at a time.</summary>
internal sealed class BankFolder : IDisposable
{
    /// <summary>The two-category index every small bank starts from.</summary>
    public const string DefaultIndex = """
        [
          { "id": 1, "name": "Aardrijkskunde", "file": "aardrijkskunde.json" },
          { "id": 3, "name": "Sport", "file": "sport.json" }
        ]
        """;

    public BankFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vantrel-bank-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Write("categories.json", DefaultIndex);
        Write("aardrijkskunde.json", CategoryFile("Aardrijkskunde",
            Entry("aardrijkskunde-001", "makkelijk", "Wat is de hoofdstad van Noorwegen?", ["Bergen", "Oslo", "Stockholm"], "b"),
            Entry("aardrijkskunde-002", "moeilijk", "Welke rivier stroomt door Boedapest?", ["Donau", "Rijn", "Elbe"], "a")));
        Write("sport.json", CategoryFile("Sport",
            Entry("sport-001", "makkelijk", "Hoeveel spelers staan er per team op een voetbalveld?", ["9", "10", "11"], "c"),
            Entry("sport-002", "moeilijk", "In welke stad werden de Olympische Zomerspelen van 1928 gehouden?", ["Parijs", "Amsterdam", "Antwerpen"], "b")));
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>Replaces a file in the folder with the given text.</summary>
    public void Write(string file, string text) => File.WriteAllText(System.IO.Path.Combine(Path, file), text);

    /// <summary>A category file holding the given entries.</summary>
    public static string CategoryFile(string category, params string[] entries) =>
        $$"""{ "category": {{JsonSerializer.Serialize(category)}}, "questions": [{{string.Join(",\n", entries)}}] }""";

    /// <summary>The explanation an entry gets when a test does not care about its wording.</summary>
    public const string DefaultExplanation = "Dit antwoord klopt; zo staat het in elke atlas.";

    private static readonly JsonSerializerOptions _leaveOutNulls = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>One question entry in the file format; a null topic is left out of the entry.</summary>
    public static string Entry(string id, string difficulty, string question, string[] answers, string correct,
        string explanation = DefaultExplanation, string? topic = null) =>
        JsonSerializer.Serialize(new { id, difficulty, question, answers, correct, explanation, topic }, _leaveOutNulls);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
