using Vantrel.Client.Quiz;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>How a played move reads on the results and review screens, where an escape counts as getting through the question.</summary>
public static class MoveOutcome
{
    /// <summary>A check when the answer was correct or an escape was used, a clock for no answer in time, else a cross.</summary>
    public static OutcomeMark MarkOf(UserMove move)
    {
        ArgumentNullException.ThrowIfNull(move);
        return move.EscapeUsed ? OutcomeMark.Correct : QuizStyle.MarkOf(move.GivenAnswer, move.CorrectAnswer);
    }

    /// <summary>Whether the player came through the move: a correct answer (the correct letter present and equal) or an escape.</summary>
    public static bool Survived(UserMove move) => MarkOf(move) == OutcomeMark.Correct;

    /// <summary>Whether the move is a stand-in for a question never played ("?" as its correct letter).</summary>
    public static bool IsPlaceholder(UserMove move)
    {
        ArgumentNullException.ThrowIfNull(move);
        return move.CorrectAnswer == PLACEHOLDER_LETTER;
    }

    /// <summary>The correct letter of a stand-in move.</summary>
    public const char PLACEHOLDER_LETTER = '?';

    /// <summary>The index of the last move really played: stepping back over stand-ins from the end; −1 when there is none.</summary>
    public static int LastPlayedIndex(IReadOnlyList<UserMove> moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var index = moves.Count - 1;
        while (index >= 0 && IsPlaceholder(moves[index]))
        {
            index--;
        }

        return index;
    }
}
