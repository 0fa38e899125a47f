using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Games.Questions;

/// <summary>What the server makes of a submitted answer: the letter, whether it counts as correct and in time, the seconds scored.</summary>
/// <param name="GivenAnswer">The letter given, or '-' for none (anything else counts as none).</param>
/// <param name="InTime">The answer arrived in time.</param>
/// <param name="Correct">The letter is right and arrived in time.</param>
/// <param name="SecondsLeft">Whole seconds left that the answer is scored with.</param>
/// <param name="TimeTaken">The seconds taken as recorded, null when the player reported none.</param>
/// <param name="Withdrawn">The question was withdrawn: the answer is neither right nor wrong and scores nothing.</param>
public sealed record AnswerCheck(char GivenAnswer, bool InTime, bool Correct, int SecondsLeft, int? TimeTaken, bool Withdrawn = false)
{
    /// <summary>Judges a move against the question and the server's clock.</summary>
    public static AnswerCheck Of(UserMove? move, DealtQuestion question, QuestionHandOut handOut, DateTimeOffset now, TimeSpan allowance)
    {
        var given = move?.GivenAnswer is 'a' or 'b' or 'c' ? move.GivenAnswer : '-';
        var handedOut = GameTime.ToMoment(handOut.HandedOutAtMs);
        var inTime = QuestionTiming.IsInTime(handedOut, now, allowance);
        var secondsLeft = inTime ? QuestionTiming.ScoredSecondsLeft(move?.TimeTaken, handedOut, now, allowance) : 0;
        var timeTaken = move?.TimeTaken is null ? (int?)null : QuestionTiming.TIME_PER_QUESTION - secondsLeft;
        return new AnswerCheck(given, inTime, inTime && !question.Withdrawn && given == question.CorrectLetter, secondsLeft, timeTaken,
            question.Withdrawn);
    }
}
