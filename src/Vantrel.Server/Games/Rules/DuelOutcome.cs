namespace Vantrel.Server.Games.Rules;

/// <summary>Totals and the winner of a finished duel.</summary>
public static class DuelOutcome
{
    /// <summary>
    /// A player's total: the scores of the questions answered, with every question left unanswered counting
    /// 0 in rounds 1 and 2 and -200 in the final, as if answered wrongly.
    /// </summary>
    public static int Total(IReadOnlyList<int> scores)
    {
        var total = 0;
        for (var i = 0; i < DuelRules.QUESTIONS_PER_DUEL; i++)
        {
            total += i < scores.Count
                ? scores[i]
                : DuelRules.RoundOfQuestion(i) == DuelRules.FINALE_ROUND_NUMBER ? DuelScoring.FINAL_PENALTY : 0;
        }
        return total;
    }

    /// <summary>
    /// The result for a player: a resignation alone loses; otherwise (both or neither resigned) the higher total wins.
    /// </summary>
    public static DuelResult ResultFor(int total, bool resigned, int otherTotal, bool otherResigned)
    {
        if (resigned != otherResigned)
        {
            return resigned ? DuelResult.Lost : DuelResult.Won;
        }
        return total > otherTotal ? DuelResult.Won : total < otherTotal ? DuelResult.Lost : DuelResult.Draw;
    }
}
