namespace Vantrel.Server.Games.Rules;

/// <summary>The numbers and category order of the solo games.</summary>
public static class SoloRules
{
    /// <summary>Virtual opponents of a solo game.</summary>
    public const int SOLO_OPPONENTS = 50;

    /// <summary>Virtual opponents of the older game against the hundred.</summary>
    public const int LEGACY_OPPONENTS = 100;

    /// <summary>Questions of the older game.</summary>
    public const int QUESTIONS_PER_MOBRIX_GAME = 10;

    /// <summary>Escapes per game.</summary>
    public const int ESCAPES_PER_GAME = 3;

    /// <summary>Multipliers per game.</summary>
    public const int JOKERS_PER_GAME = 1;

    /// <summary>The n-th escape of the older game costs this many per cent of the running score, times n.</summary>
    public const int PERCENTAGE_PER_ESCAPE_USED = 25;

    /// <summary>A shuffled order of the categories; question n takes entry (n - 1) modulo its length.</summary>
    public static int[] ShuffleCategories(IReadOnlyList<int> categoryIds, IRandomSource random)
    {
        var order = categoryIds.ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var k = random.Next(i + 1);
            (order[i], order[k]) = (order[k], order[i]);
        }
        return order;
    }

    /// <summary>The category of question <paramref name="questionNumber"/> (from 1) in a game's category order.</summary>
    public static int CategoryForQuestion(IReadOnlyList<int> order, int questionNumber) => order[(questionNumber - 1) % order.Count];

    /// <summary>The score change of the n-th escape (from 1) in the older game: 25 × n per cent of the running score, taken off.</summary>
    public static int EscapeCost(int runningScore, int escapeNumber)
        => runningScore <= 0 ? 0 : -(runningScore * PERCENTAGE_PER_ESCAPE_USED * escapeNumber / 100);

    /// <summary>
    /// The place in the older game: a player who survives all questions shares first place with any opponent who
    /// did too; a player out earlier is placed behind every opponent still in after that question.
    /// </summary>
    public static int LegacyRank(int? playerOutAt, IReadOnlyList<int> opponentsOutAt)
        => playerOutAt is { } q ? 1 + opponentsOutAt.Count(o => o == 0 || o > q) : 1;
}
