/*
 * Checks the points for one duel question. A correct answer earns 50 plus 10 for each second left,
 * so 7 seconds give 120, and seconds above 15 add nothing more. Only in round 3 does a wrong
 * answer cost 200 and the multiplier double the score, whether gain or loss.
 */
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Rules;

public class DuelScoringTests
{
    [Theory]
    [InlineData(true, 15, 1, false, 200)]
    [InlineData(true, 0, 1, false, 50)]
    [InlineData(true, 7, 2, false, 120)]
    [InlineData(false, 12, 1, false, 0)]
    [InlineData(false, 12, 2, true, 0)]
    [InlineData(true, 10, 3, false, 150)]
    [InlineData(true, 10, 3, true, 300)]
    [InlineData(false, 10, 3, false, -200)]
    [InlineData(false, 0, 3, true, -400)]
    [InlineData(true, 10, 1, true, 150)]
    [InlineData(true, 20, 1, false, 200)]
    public void ScoreFollowsSpeedRoundAndMultiplier(bool correctInTime, int secondsLeft, int round, bool multiplier, int expected)
        => Assert.Equal(expected, DuelScoring.ScoreForQuestion(correctInTime, secondsLeft, round, multiplier));
}
