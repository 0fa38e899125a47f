/*
 * Checks how repeated bench runs are summed up: the median of a set of values, and a table line
 * per path with the median rate, its range, and the gain over the first column.
 */
using Vantrel.Load.Bench;

namespace Vantrel.Load.Bench.Tests;

public sealed class RepeatedRunsTests
{
    /// <summary>
    /// Values are put in order first: 4, 1, 2, 10 becomes 1, 2, 4, 10, and the middle two give (2 +
    /// 4) / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.0 }, 3.0)]
    [InlineData(new[] { 5.0, 1.0, 3.0 }, 3.0)]
    [InlineData(new[] { 4.0, 1.0, 2.0, 10.0 }, 3.0)]
    public void MedianIsTheMiddleValueOrTheMeanOfTheMiddleTwo(double[] values, double median)
        => Assert.Equal(median, RepeatedRuns.Median(values));

    [Fact]
    public void GainsAreTakenWithinEachRoundAndGivenWithTheirSpread()
    {
        // Round 1 ran on a quieter machine than rounds 0 and 2: its rates are higher in both columns alike.
        RunSummary[] runs =
        [
            Run("one", 0, 1000, 100), Run("two", 0, 1800, 200),
            Run("one", 1, 2000, 100), Run("two", 1, 3800, 200),
            Run("one", 2, 1100, 100), Run("two", 2, 1650, 200),
        ];

        var lines = RepeatedRuns.Lines(runs).ToList();

        Assert.StartsWith("over 3 rounds", lines[0]);
        var row = Assert.Single(lines, l => l.StartsWith("getuserrooms", StringComparison.Ordinal));
        var cells = row.Split(" | ").Select(c => c.Trim()).ToList();
        Assert.Equal("1100 [1000-2000] x1.00 [1.00-1.00]", cells[1]);
        // The gains per round are 1.80, 1.90 and 1.50, with median 1.80. Dividing the median rates
        // instead would give 1800 / 1100, about 1.64.
        Assert.Equal("1800 [1650-3800] x1.80 [1.50-1.90]", cells[2]);
        var noop = Assert.Single(lines, l => l.StartsWith("no-op", StringComparison.Ordinal));
        Assert.Equal("200 [200-200] x2.00 [2.00-2.00]", noop.Split(" | ")[2].Trim());
    }

    /// <summary>
    /// Only the label, round and two rates matter to these tests; the other figures are fixed
    /// filler.
    /// </summary>
    private static RunSummary Run(string label, int round, double rate, double noop) =>
        new(label, label == "one" ? 1 : 2, [new PathResult("getuserrooms", rate, noop, 1, 2, 0, "", 1, 1, null, 1)], round);
}
