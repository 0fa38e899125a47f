/*
 * Checks how a duel's question scores add up to a total and how two totals, together with
 * resignations, become a result.
 */
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Rules;

public class DuelOutcomeTests
{
    [Fact]
    public void UnplayedQuestionsCountZeroBeforeTheFinalAndMinusTwoHundredInIt()
    {
        // Ten of the fifteen questions are unplayed: the five of round two add nothing and the
        // five of the final cost 200 each, so 500 becomes -500.
        var fiveGood = Enumerable.Repeat(100, 5).ToList();
        Assert.Equal(500 - 5 * 200, DuelOutcome.Total(fiveGood));
        Assert.Equal(15 * 100, DuelOutcome.Total(Enumerable.Repeat(100, 15).ToList()));
    }

    /// <summary>
    /// One resignation overrules the points, whoever leads. When both resigned the totals decide
    /// again, so 900 against 300 wins.
    /// </summary>
    [Theory]
    [InlineData(900, false, 300, false, DuelResult.Won)]
    [InlineData(300, false, 900, false, DuelResult.Lost)]
    [InlineData(500, false, 500, false, DuelResult.Draw)]
    [InlineData(900, true, 300, false, DuelResult.Lost)]
    [InlineData(300, false, 900, true, DuelResult.Won)]
    [InlineData(900, true, 300, true, DuelResult.Won)]
    public void ResignationLosesUnlessBothResigned(int total, bool resigned, int otherTotal, bool otherResigned, DuelResult expected)
        => Assert.Equal(expected, DuelOutcome.ResultFor(total, resigned, otherTotal, otherResigned));
}
