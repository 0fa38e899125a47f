using Vantrel.Protocol;

namespace Vantrel.Server.Games.Rules;

/// <summary>How a bot answers a question: right more often and faster the more skilled it is.</summary>
public static class BotBrain
{
    /// <summary>The chance that a bot of the given skill knows the answer.</summary>
    public static double ChanceCorrect(double skill, Difficulty difficulty)
        => Math.Clamp(0.45 + 0.45 * skill - (difficulty == Difficulty.Moeilijk ? 0.15 : 0), 0, 1);

    /// <summary>
    /// A simulated answer to a question whose correct letter is <paramref name="correct"/>. Known answers take
    /// 2 to 9 seconds (less for a strong bot), guesses 5 to 13; a bot that may still use the multiplier puts it on a
    /// known answer with a chance that grows with its skill.
    /// </summary>
    public static BotAnswer Answer(double skill, Difficulty difficulty, char correct, bool mayUseJoker, IRandomSource random)
    {
        var knows = random.NextDouble() < ChanceCorrect(skill, difficulty);
        var spread = random.NextDouble();
        if (knows)
        {
            var time = 2 + (int)Math.Floor(spread * (8 - 5 * skill));
            var joker = mayUseJoker && random.NextDouble() < 0.3 + 0.4 * skill;
            return new BotAnswer(correct, time, joker);
        }
        var wrong = "abc".Where(c => c != correct).ToArray();
        var letter = wrong[random.Next(wrong.Length)];
        return new BotAnswer(letter, 5 + (int)Math.Floor(spread * 9), false);
    }
}
