namespace Vantrel.Server.Games.Rules;

/// <summary>Points for one duel question.</summary>
public static class DuelScoring
{
    /// <summary>Points of a correct answer with no time left.</summary>
    public const int BASE_POINTS = 50;

    /// <summary>Points per whole second left.</summary>
    public const int POINTS_PER_SECOND = 10;

    /// <summary>Points of a wrong or missing answer in the final.</summary>
    public const int FINAL_PENALTY = -200;

    /// <summary>
    /// The question's score: 50 plus 10 per whole second left for a correct answer in time; otherwise 0 in
    /// rounds 1 and 2 and -200 in the final; the multiplier doubles it, but only in the final.
    /// </summary>
    public static int ScoreForQuestion(bool correctInTime, int secondsLeft, int round, bool multiplier)
    {
        var isFinal = round == DuelRules.FINALE_ROUND_NUMBER;
        var score = correctInTime
            ? BASE_POINTS + POINTS_PER_SECOND * Math.Clamp(secondsLeft, 0, QuestionTiming.TIME_PER_QUESTION)
            : isFinal ? FINAL_PENALTY : 0;
        return multiplier && isFinal ? score * 2 : score;
    }
}
