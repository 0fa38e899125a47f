using System.Globalization;
using Vantrel.Client.Quiz;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>The arithmetic of a duel's results: placeholders for unplayed questions, round scores, totals, the outcome and how one answer reads.</summary>
public static class Versus1Scores
{
    /// <summary>Questions of a whole duel.</summary>
    public const int QUESTIONS_PER_DUEL = QuizManager.QUESTIONS_PER_VERSUS_1_ROUND * QuizManager.FINALE_ROUND_NUMBER;

    /// <summary>The correct letter of a placeholder move.</summary>
    public const char PLACEHOLDER_ANSWER = '?';

    /// <summary>The score of a missing final-round move when incomplete results are filled in.</summary>
    public const int POINTS_FOR_INCORRECT_FINALE_ANSWER = -200;

    /// <summary>Digits a question's score is padded to.</summary>
    public const int SCORE_DIGITS = 3;

    /// <summary>The moves padded to a whole duel: each missing question a move without answer, correct letter "?", 15 seconds taken, scoring 0 in rounds 1 and 2 and −200 in the final.</summary>
    public static List<UserMove> FillIncompleteResults(IReadOnlyList<UserMove> moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var filled = new List<UserMove>(moves);
        for (var i = filled.Count; i < QUESTIONS_PER_DUEL; i++)
        {
            filled.Add(new UserMove
            {
                GivenAnswer = '-',
                CorrectAnswer = PLACEHOLDER_ANSWER,
                TimeTaken = QuizManager.TIME_PER_QUESTION,
                ScoreForQuestion = i < 2 * QuizManager.QUESTIONS_PER_VERSUS_1_ROUND ? 0 : POINTS_FOR_INCORRECT_FINALE_ANSWER,
            });
        }

        return filled;
    }

    /// <summary>How many rounds a results screen shows: the player's complete rounds, at most three.</summary>
    public static int RoundsShown(int playerMoveCount) =>
        Math.Min(QuizManager.FINALE_ROUND_NUMBER, Math.Max(0, playerMoveCount) / QuizManager.QUESTIONS_PER_VERSUS_1_ROUND);

    /// <summary>The five moves of round <paramref name="round"/> (from 1); a question the list does not reach is null.</summary>
    public static UserMove?[] RoundMoves(IReadOnlyList<UserMove> moves, int round)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var first = (round - 1) * QuizManager.QUESTIONS_PER_VERSUS_1_ROUND;
        return [.. Enumerable.Range(first, QuizManager.QUESTIONS_PER_VERSUS_1_ROUND).Select(i => i < moves.Count ? moves[i] : null)];
    }

    /// <summary>The points of a round's moves; a missing move counts 0.</summary>
    public static int RoundScore(IEnumerable<UserMove?> roundMoves) => roundMoves.Sum(m => m?.ScoreForQuestion ?? 0);

    /// <summary>The outcome for the player: a resignation decides when only one resigned, otherwise the totals do.</summary>
    public static BasicVersus1ResultsView.VictoryState Outcome(int playerTotal, bool playerResigned, int opponentTotal, bool opponentResigned)
    {
        if (playerResigned && !opponentResigned)
        {
            return BasicVersus1ResultsView.VictoryState.LOST;
        }

        if (opponentResigned && !playerResigned)
        {
            return BasicVersus1ResultsView.VictoryState.WON;
        }

        return playerTotal > opponentTotal ? BasicVersus1ResultsView.VictoryState.WON
            : playerTotal < opponentTotal ? BasicVersus1ResultsView.VictoryState.LOST
            : BasicVersus1ResultsView.VictoryState.DRAW;
    }

    /// <summary>A question's score padded with zeros to at least three characters: 0 "000", 45 "045", −200 "-200".</summary>
    public static string ScoreText(int score) => score.ToString(CultureInfo.InvariantCulture).PadLeft(SCORE_DIGITS, '0');

    /// <summary>The seconds that were left, never below 0, followed by "s"; no time taken counts as none taken.</summary>
    public static string TimeLeftText(int? timeTaken) =>
        Math.Max(0, QuizManager.TIME_PER_QUESTION - (timeTaken ?? 0)).ToString(CultureInfo.InvariantCulture) + ResultsTexts.SECONDS_SUFFIX;

    /// <summary>The mark of a move on a result row: none for a placeholder, else its check, cross or clock.</summary>
    public static OutcomeMark MarkOf(UserMove? move) =>
        move == null || move.CorrectAnswer == PLACEHOLDER_ANSWER ? OutcomeMark.None : QuizStyle.MarkOf(move.GivenAnswer, move.CorrectAnswer);

    /// <summary>The index of the last question either player really played, stepping back over questions where both moves are placeholders; −1 for none.</summary>
    public static int LastPlayedQuestionIndex(IReadOnlyList<UserMove> player, IReadOnlyList<UserMove> opponent)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(opponent);
        var index = player.Count - 1;
        while (index >= 0 && _IsPlaceholder(player, index) && _IsPlaceholder(opponent, index))
        {
            index--;
        }

        return index;
    }

    private static bool _IsPlaceholder(IReadOnlyList<UserMove> moves, int index) =>
        index >= moves.Count || moves[index].CorrectAnswer == PLACEHOLDER_ANSWER;
}
