using Vantrel.Protocol;

namespace Vantrel.Server.QuestionBank;

/// <summary>One validated question of the bank with its three answers and the correct letter.</summary>
public sealed class BankQuestion
{
    /// <summary>Creates a question; the loader has already checked every value.</summary>
    public BankQuestion(string id, int categoryId, Difficulty difficulty, string text, IReadOnlyList<string> answers, char correctLetter,
        string explanation, string? topic = null)
    {
        Id = id;
        CategoryId = categoryId;
        Difficulty = difficulty;
        Text = text;
        // A private copy keeps the question immutable whatever the caller does with its list.
        Answers = Array.AsReadOnly(answers.ToArray());
        CorrectLetter = correctLetter;
        Explanation = explanation;
        Topic = topic;
    }

    /// <summary>The bank-wide unique id, for example "aardrijkskunde-001".</summary>
    public string Id { get; }

    /// <summary>The id of the category the question belongs to.</summary>
    public int CategoryId { get; }

    /// <summary><see cref="Difficulty.Makkelijk"/> or <see cref="Difficulty.Moeilijk"/>.</summary>
    public Difficulty Difficulty { get; }

    /// <summary>The question as shown to the player.</summary>
    public string Text { get; }

    /// <summary>The three answers in letter order a, b, c as stored.</summary>
    public IReadOnlyList<string> Answers { get; }

    /// <summary>The letter of the correct answer: 'a', 'b' or 'c'.</summary>
    public char CorrectLetter { get; }

    /// <summary>One or two Dutch sentences on why the answer is right, shown when a player reviews the question.</summary>
    public string Explanation { get; }

    /// <summary>The subject the question shares with others asked differently (for example "octopus"); never two of one topic in a game.</summary>
    public string? Topic { get; }

    /// <summary>The text of the correct answer.</summary>
    public string CorrectAnswer => Answers[CorrectLetter - 'a'];
}
