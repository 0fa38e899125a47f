/*
 * Checks the experience earned in each kind of game.
 */
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Rules;

public class ExperienceTests
{
    /// <summary>
    /// A win gives 100, a draw 60 and a loss 30, plus a tenth of the points: 1234 adds 123, making
    /// 223 for a win. A negative total takes nothing off, and resigning gives 0.
    /// </summary>
    [Theory]
    [InlineData(DuelResult.Won, 1234, false, 223)]
    [InlineData(DuelResult.Draw, 1234, false, 183)]
    [InlineData(DuelResult.Lost, 1234, false, 153)]
    [InlineData(DuelResult.Lost, -600, false, 30)]
    [InlineData(DuelResult.Lost, 800, true, 0)]
    public void DuelGivesMoreForAWinThanADrawThanALossPlusAShareOfThePoints(DuelResult result, int total, bool resigned, int expected)
        => Assert.Equal(expected, Experience.ForDuel(result, total, resigned));

    /// <summary>
    /// Four per opponent, and 100 more for winning: 50 opponents give 200 + 100.
    /// </summary>
    [Theory]
    [InlineData(12, false, 48)]
    [InlineData(50, true, 300)]
    public void SoloGivesPerOpponentAndAWinBonus(int eliminated, bool won, int expected)
        => Assert.Equal(expected, Experience.ForSolo(eliminated, won));

    /// <summary>
    /// Two per opponent here, with the extra 100 only at rank 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 300)]
    [InlineData(40, 7, 80)]
    public void LegacyGivesPerOpponentAndABonusForFirstPlace(int eliminated, int rank, int expected)
        => Assert.Equal(expected, Experience.ForLegacy(eliminated, rank));
}
