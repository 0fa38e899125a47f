using Vantrel.Client.Quiz;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>The sums of an older solo game's results: its rows with running score, the total score and the opponents eliminated while the player was in.</summary>
public sealed class MobrixResultsTally
{
    private MobrixResultsTally(IReadOnlyList<MobrixResultRow> rows, int totalScore, int eliminatedTotal)
    {
        Rows = rows;
        TotalScore = totalScore;
        EliminatedTotal = eliminatedTotal;
    }

    /// <summary>One row per question, ten in all.</summary>
    public IReadOnlyList<MobrixResultRow> Rows { get; }

    /// <summary>The running score after the last question.</summary>
    public int TotalScore { get; }

    /// <summary>The opponents eliminated at the questions the player came through.</summary>
    public int EliminatedTotal { get; }

    /// <summary>Rows up to and including the question at which the player went out.</summary>
    public int TopCount => Rows.Count(r => !r.AfterOut);

    /// <summary>Rows after the question at which the player went out.</summary>
    public int BottomCount => Rows.Count(r => r.AfterOut);

    /// <summary>The moves filled up to the game's ten questions with stand-ins: no answer, "?" as the correct letter, all 15 seconds used, no points.</summary>
    public static List<UserMove> FillIncompletedResults(IEnumerable<UserMove> moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var filled = moves.ToList();
        while (filled.Count < QuizManager.QUESTIONS_PER_MOBRIX_GAME)
        {
            filled.Add(new UserMove
            {
                GivenAnswer = '-',
                CorrectAnswer = MoveOutcome.PLACEHOLDER_LETTER,
                TimeTaken = QuizManager.TIME_PER_QUESTION,
                ScoreForQuestion = 0,
            });
        }

        return filled;
    }

    /// <summary>
    /// Walks the (filled) moves in order with a running score, an escape count and the player's survival: the question at
    /// which the player went out is the last row of the upper list; the opponents eliminated count only while the player
    /// was still in. A question without an eliminations entry counts as none going out.
    /// </summary>
    public static MobrixResultsTally Of(IReadOnlyList<UserMove> moves, IReadOnlyList<int>? usersEliminatedAt)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var rows = new List<MobrixResultRow>(moves.Count);
        var score = 0;
        var eliminated = 0;
        var escapes = 0;
        var isOut = false;
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            score += move.ScoreForQuestion;
            var atQuestion = usersEliminatedAt != null && i < usersEliminatedAt.Count ? usersEliminatedAt[i] : 0;
            escapes += move.EscapeUsed ? 1 : 0;
            var percentage = move.EscapeUsed ? QuizManager.PERCENTAGE_PER_ESCAPE_USED * escapes : 0;
            rows.Add(new MobrixResultRow(i + 1, move, score, atQuestion, percentage, isOut));
            if (!isOut && MoveOutcome.Survived(move))
            {
                eliminated += atQuestion;
            }
            else
            {
                isOut = true;
            }
        }

        return new MobrixResultsTally(rows, score, eliminated);
    }

    /// <summary>Seconds until the experience panel counts: the upper rows' reveal, then the lower rows' when there are any, plus 1.3 s.</summary>
    public static float ExperienceEarnedDelay(int top, int bottom)
    {
        var delay = (top * 0.2f) + 0.4f + ((top - 1) * 0.7f);
        if (bottom > 0)
        {
            delay += 0.7f + (bottom * 0.075f) + ((bottom - 1) * 0.075f);
        }

        return delay + 1.3f;
    }
}
