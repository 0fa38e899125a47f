using System.Globalization;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Games.Solo;

/// <summary>Reads and writes the crowd and category order kept as text in a solo game's row.</summary>
public static class SoloState
{
    /// <summary>The game's crowd.</summary>
    public static Crowd ReadCrowd(this SoloGame game) => new(
        Split(game.CrowdSkills).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray(),
        Split(game.CrowdOutAt).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray());

    /// <summary>Stores the crowd in the game's row.</summary>
    public static void WriteCrowd(this SoloGame game, Crowd crowd)
    {
        game.CrowdSkills = string.Join(',', crowd.Skills.Select(s => s.ToString("0.###", CultureInfo.InvariantCulture)));
        game.CrowdOutAt = string.Join(',', crowd.OutAt.Select(q => q.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The game's category order.</summary>
    public static int[] ReadCategoryOrder(this SoloGame game)
        => Split(game.CategoryOrder).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The category of a question of the game.</summary>
    public static int CategoryFor(this SoloGame game, int questionNumber) => SoloRules.CategoryForQuestion(game.ReadCategoryOrder(), questionNumber);

    /// <summary>A new game's state: a fresh crowd, all escapes and multipliers, a shuffled category order.</summary>
    public static SoloGame New(int opponents, IReadOnlyList<int> categoryIds, IRandomSource random)
    {
        var game = new SoloGame
        {
            EscapesLeft = SoloRules.ESCAPES_PER_GAME,
            JokersLeft = SoloRules.JOKERS_PER_GAME,
            CategoryOrder = string.Join(',', SoloRules.ShuffleCategories(categoryIds, random).Select(c => c.ToString(CultureInfo.InvariantCulture))),
        };
        game.WriteCrowd(Crowd.Create(opponents, random));
        return game;
    }

    private static string[] Split(string text) => text.Length == 0 ? [] : text.Split(',');
}
