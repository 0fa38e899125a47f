/*
 * Covers the crowd of opponents in the solo game: who drops out at a question, what the multiplier
 * adds and how a new crowd starts. Skills and OutAt run in parallel, one entry per opponent, where
 * OutAt holds the question number at which someone went out and 0 means still in.
 */
using Vantrel.Protocol;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Tests.Games.Support;

namespace Vantrel.Server.Tests.Games.Rules;

public class CrowdTests
{
    private static Crowd FourOpponents() => new([0.9, 0.1, 0.5, 0.3], new int[4]);

    [Fact]
    public void OpponentsWhoMissGoOutAtThatQuestion()
    {
        var crowd = FourOpponents();
        // Draws against the chances 0.865, 0.585, 0.725, 0.655 (easy): the first and third know it.
        var eliminated = crowd.Answer(1, Difficulty.Makkelijk, false, new ScriptedRandom(0.8, 0.6, 0.7, 0.9));
        Assert.Equal(2, eliminated);
        Assert.Equal([0, 1, 0, 1], crowd.OutAt);
        Assert.Equal(2, crowd.Left);
    }

    [Fact]
    public void MultiplierDoublesTheEliminationsTakingTheWeakestSurvivors()
    {
        // Only the second opponent misses, drawing 0.9 against 0.585. Doubling one elimination
        // takes a second opponent, the fourth, whose skill of 0.3 is the lowest among those left.
        var crowd = FourOpponents();
        var eliminated = crowd.Answer(3, Difficulty.Makkelijk, true, new ScriptedRandom(0.1, 0.9, 0.1, 0.1));
        Assert.Equal(2, eliminated);
        Assert.Equal([0, 3, 0, 3], crowd.OutAt);
    }

    [Fact]
    public void OpponentsAlreadyOutDoNotAnswerAgain()
    {
        // The first opponent went out at question 2 and keeps that number; the single scripted
        // draw goes to the second.
        var crowd = new Crowd([0.9, 0.1], [2, 0]);
        Assert.Equal(1, crowd.Answer(3, Difficulty.Moeilijk, false, new ScriptedRandom(0.99)));
        Assert.Equal([2, 3], crowd.OutAt);
    }

    [Theory]
    [InlineData(0.5, Difficulty.Makkelijk, 0.725)]
    [InlineData(0.5, Difficulty.Moeilijk, 0.475)]
    public void HardQuestionsAreMissedMoreOften(double skill, Difficulty difficulty, double expected)
        => Assert.Equal(expected, Crowd.ChanceCorrect(skill, difficulty), 6);

    [Fact]
    public void NewCrowdHasEveryoneIn()
    {
        var crowd = Crowd.Create(SoloRules.SOLO_OPPONENTS, new ScriptedRandom(0.25, 0.75));
        Assert.Equal(50, crowd.Left);
        Assert.Equal(0.25, crowd.Skills[0]);
        Assert.Equal(0.75, crowd.Skills[49]);
    }
}
