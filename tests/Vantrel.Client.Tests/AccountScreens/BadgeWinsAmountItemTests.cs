/*
 * Checks the win-count badge row on a bare engine, outside the rest of the game. The constructor
 * builds the row, puts it in the scene and takes its component. The tests call Init before feeding
 * win counts, then read child nodes by path.
 */
using Vantrel.Client.Account;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Tests.AccountScreens;

public class BadgeWinsAmountItemTests
{
    private readonly GameEngine _engine = new();
    private readonly Node _row;
    private readonly BadgeWinsAmountItem _item;

    public BadgeWinsAmountItemTests()
    {
        _row = BadgeWinsAmountItem.BuildLayout();
        _row.SetParent(_engine.Scene);
        _item = _row.GetComponent<BadgeWinsAmountItem>()!;
    }

    /// <summary>
    /// The remainder is threshold minus wins: 20 and 17 give "(nog 3)".
    /// </summary>
    [Theory]
    [InlineData(20, 17, "(nog 3)")]
    [InlineData(1, 0, "(nog 1)")]
    [InlineData(200, 199, "(nog 1)")]
    public void BelowTheThresholdShowsWhatIsMissing(int threshold, int wins, string progress)
    {
        _item.Init(threshold);
        _item.UpdateForWinsAmount(wins);

        Assert.Equal(threshold + " keer eerste", Text(BadgeWinsAmountItem.THRESHOLD_TEXT).Content);
        Assert.True(Text(BadgeWinsAmountItem.PROGRESS_TEXT).Node.ActiveSelf);
        Assert.Equal(progress, Text(BadgeWinsAmountItem.PROGRESS_TEXT).Content);
        Assert.False(_row.Find(BadgeWinsAmountItem.CHECKMARK)!.ActiveSelf);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(5, 12)]
    public void AtOrAboveTheThresholdShowsOnlyTheCheckMark(int threshold, int wins)
    {
        _item.Init(threshold);
        // For 20 and 20 this leaves the row one win short, so the next call must switch it over;
        // for 5 and 12 it is already complete at 11.
        _item.UpdateForWinsAmount(wins - 1);
        _item.UpdateForWinsAmount(wins);

        Assert.True(_row.Find(BadgeWinsAmountItem.CHECKMARK)!.ActiveSelf);
        Assert.False(Text(BadgeWinsAmountItem.PROGRESS_TEXT).Node.ActiveSelf);
    }

    private Text Text(string path) => _row.Find(path)!.GetComponent<Text>()!;
}
