/*
 * Checks the solo games' rules for the price of an escape, the final rank and the choice of
 * categories.
 */
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Tests.Games.Support;

namespace Vantrel.Server.Tests.Games.Rules;

public class SoloRulesTests
{
    /// <summary>
    /// The share is taken from the running score and its fraction dropped: 75 percent of 999 is
    /// 749.25, so 749 is lost.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, -250)]
    [InlineData(1000, 2, -500)]
    [InlineData(999, 3, -749)]
    [InlineData(0, 1, 0)]
    public void NthEscapeCostsTwentyFiveTimesNPerCent(int running, int n, int expected)
        => Assert.Equal(expected, SoloRules.EscapeCost(running, n));

    [Fact]
    public void SurvivorOfAllQuestionsIsFirst() => Assert.Equal(1, SoloRules.LegacyRank(null, [3, 0, 0]));

    /// <summary>
    /// Opponents out at 5 and never out (0) lasted longer, which makes the player third; the one
    /// who also fell at 4 does not count as ahead.
    /// </summary>
    [Fact]
    public void PlayerOutIsPlacedBehindOpponentsWhoLastedLonger()
        => Assert.Equal(3, SoloRules.LegacyRank(4, [2, 4, 5, 0, 3]));

    [Fact]
    public void CategoriesRotateThroughTheShuffledOrder()
    {
        var order = SoloRules.ShuffleCategories([1, 2, 3], new ScriptedRandom(0));
        Assert.Equal([2, 3, 1], order);
        Assert.Equal(2, SoloRules.CategoryForQuestion(order, 1));
        // Question numbers start at 1, so question 3 takes the last category and question 4 begins
        // the order again.
        Assert.Equal(1, SoloRules.CategoryForQuestion(order, 3));
        Assert.Equal(2, SoloRules.CategoryForQuestion(order, 4));
    }

    [Fact]
    public void OffersThreeCategoriesNeverPlayedBefore()
    {
        // Taking out the played 1 and 3 leaves exactly three to offer.
        var offer = CategoryOffers.Draw([1, 2, 3, 4, 5], [1, 3], new ScriptedRandom(0));
        Assert.Equal([2, 4, 5], offer);
    }
}
