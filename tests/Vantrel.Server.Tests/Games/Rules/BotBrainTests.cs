/*
 * Pins down how a bot answers: whether it knows the question, which letter it gives, how long it
 * takes and whether it plays the multiplier. Scripted draws replace chance, so each result is
 * exact.
 */
using Vantrel.Protocol;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Tests.Games.Support;

namespace Vantrel.Server.Tests.Games.Rules;

public class BotBrainTests
{
    [Fact]
    public void KnownAnswerIsQuickAndMayCarryTheMultiplier()
    {
        // The draw of 0.1 lies below even the 0.45 an unskilled bot has on an easy question, so
        // the correct 'b' comes back.
        var answer = BotBrain.Answer(0.8, Difficulty.Makkelijk, 'b', true, new ScriptedRandom(0.1, 0.5, 0.2));
        Assert.Equal(new BotAnswer('b', 4, true), answer);
    }

    [Fact]
    public void GuessIsWrongSlowerAndWithoutMultiplier()
    {
        // A draw of 0.99 exceeds the 0.75 of a fully skilled bot on a hard question, so this one
        // has to guess.
        var answer = BotBrain.Answer(0.2, Difficulty.Moeilijk, 'a', true, new ScriptedRandom(0.99, 0.5, 0.6));
        Assert.Equal(new BotAnswer('c', 9, false), answer);
    }

    [Theory]
    [InlineData(0.0, Difficulty.Makkelijk, 0.45)]
    [InlineData(1.0, Difficulty.Makkelijk, 0.9)]
    [InlineData(1.0, Difficulty.Moeilijk, 0.75)]
    public void SkillRaisesTheChanceOfKnowing(double skill, Difficulty difficulty, double expected)
        => Assert.Equal(expected, BotBrain.ChanceCorrect(skill, difficulty), 6);
}
