/*
 * Pins down how total experience points translate into a level, its bounds and the progress within
 * it, including the rounding of each level's size.
 */
using Vantrel.Client.Core;

namespace Vantrel.Client.Tests.Core;

public class LevelDataTests
{
    /// <summary>
    /// In each row start + size = next, and next is the start of the following level: level 2 runs
    /// from 2000 to 4200, as 2000 + 2200.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2000, 2000)]
    [InlineData(2, 2000, 2200, 4200)]
    [InlineData(3, 4200, 2400, 6600)]
    [InlineData(4, 6600, 2600, 9200)]
    [InlineData(5, 9200, 2900, 12100)]
    [InlineData(6, 12100, 3200, 15300)]
    [InlineData(7, 15300, 3500, 18800)]
    [InlineData(8, 18800, 3800, 22600)]
    [InlineData(9, 22600, 4200, 26800)]
    [InlineData(10, 26800, 4600, 31400)]
    [InlineData(15, 55100, 7500, 62600)]
    [InlineData(16, 62600, 8200, 70800)]
    [InlineData(20, 100600, 12000, 112600)]
    [InlineData(23, 140300, 16000, 156300)]
    public void LevelStartsSizesAndEndsFollowTheTable(int level, int start, int size, int next)
    {
        var atStart = new LevelData(start);
        // One point below the next start must still be this level: for level 1 that is 1999, with
        // progress 1999 of 2000.
        var lastXp = new LevelData(next - 1);

        Assert.Equal((level, start, size, next), (atStart.currentLevel, atStart.xpAtCurrentLevel, atStart.requiredProgressAmount, atStart.xpAtNextLevel));
        Assert.Equal(level, lastXp.currentLevel);
        Assert.Equal(size - 1, lastXp.progressAmount);
    }

    /// <summary>
    /// The pairs fit growth by a tenth, rounded to hundreds: 3500 gives 3850, a tie that goes down
    /// to 3800, while 14500 gives 15950, a tie that goes up to 16000.
    /// </summary>
    [Theory]
    [InlineData(3500, 3800)]
    [InlineData(7500, 8200)]
    [InlineData(14500, 16000)]
    [InlineData(2000, 2200)]
    [InlineData(2600, 2900)]
    public void HalvesRoundToTheEvenHundred(int requirement, int next)
    {
        Assert.Equal(next, LevelData.NextRequirement(requirement));
    }

    [Theory]
    [InlineData(0, 1, "0/2000", 0f)]
    [InlineData(1999, 1, "1999/2000", 0.9995f)]
    [InlineData(2000, 2, "0/2200", 0f)]
    [InlineData(18799, 7, "3499/3500", 0.99971426f)]
    [InlineData(18800, 8, "0/3800", 0f)]
    public void ProgressIsCountedWithinTheLevel(int xp, int level, string progress, float percentage)
    {
        var data = new LevelData(xp);

        Assert.Equal(xp, data.totalXp);
        Assert.Equal(level, data.currentLevel);
        Assert.Equal(progress, data.progressString);
        Assert.Equal(percentage, data.progressPercentage, 6);
    }
}
