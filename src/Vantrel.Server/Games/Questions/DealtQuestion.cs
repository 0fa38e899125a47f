using Vantrel.Protocol;

namespace Vantrel.Server.Games.Questions;

/// <summary>A room's question as it is shown and judged: the copy kept when it was dealt, or the bank's for older rows.</summary>
/// <param name="Id">The question bank id.</param>
/// <param name="Difficulty">The difficulty it was dealt at.</param>
/// <param name="Text">The question as shown to the players.</param>
/// <param name="Answers">The three answers in letter order a, b, c.</param>
/// <param name="CorrectLetter">The letter of the correct answer, or '-' for a withdrawn question.</param>
/// <param name="Withdrawn">
/// Neither kept with the room nor in the bank any longer: it is still shown, but nobody can answer it right or wrong.
/// </param>
public sealed record DealtQuestion(string Id, Difficulty Difficulty, string Text, IReadOnlyList<string> Answers, char CorrectLetter,
    bool Withdrawn)
{
    /// <summary>What the players are shown of a withdrawn question.</summary>
    public const string WITHDRAWN_TEXT = "Deze vraag is niet meer beschikbaar. Je antwoord telt niet mee.";

    /// <summary>The stand-in for a question that can no longer be shown.</summary>
    public static DealtQuestion WithdrawnOne(string id, Difficulty difficulty) => new(id, difficulty, WITHDRAWN_TEXT, ["-", "-", "-"], '-', true);
}
