/*
 * Checks the statistics screen by reading back what it built from a canned statistics reply. A
 * test sets that reply on the harness server first, then opens the view through the harness, which
 * steps frames until the view is current and takes input. Results come from the list's own row
 * objects and from texts and badges looked up in the node tree. The harness is made anew for each
 * test and signs in the player the screen belongs to.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Social;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Social;

public sealed class StatisticsViewTests : IDisposable
{
    private readonly SocialHarness _h = new();

    [Fact]
    public void WithoutDuelsTheEmptyRowShowsAndDuelWinsReadZeroOfZero()
    {
        _h.Server.Answer(Endpoints.GetStats, new GetStatsResponse { VersusPlayerStats = [], MobrixBestRank = 0, MobrixVictories = 25, MobrixPlayed = 40 });

        var view = _h.Show<StatisticsView>(ViewNames.STATISTICS_VIEW);

        Assert.Empty(view.versus1StatisticsListItem!.versus1statisticsItems);
        Assert.NotNull(view.versus1StatisticsListItem.noVersus1StatisticsItem);
        // Best rank 0 reads as "n.v.t.", 25 victories of 40 played as "25/40", and an empty duel
        // list still gives "0/0".
        Assert.Equal(["n.v.t.", "25/40", "0/0"], Values(view));
        // 25 solo wins: the badges for 1, 5 and 20 are reached, the one for 50 still needs 25.
        var badges = All<BadgeWinsAmountItem>(view.Node);
        Assert.Equal([true, true, true, false, false, false], badges.Select(b => b.Node.Find(BadgeWinsAmountItem.CHECKMARK)!.ActiveSelf));
        Assert.Equal("(nog 25)", badges[3].Node.Find(BadgeWinsAmountItem.PROGRESS_TEXT)!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void AHundredAndFiftyOpponentsShowTheHundredMostPlayed()
    {
        // The two remainders add up to 0 to 10 games, so many opponents tie. Opponent 34, for one,
        // has 6 + 4 = 10.
        var stats = Enumerable.Range(1, 150).Select(i => new VersusPlayerStat { Opponent = new User { ID = 1000 + i, Username = "Speler" + i }, PlayerWon = i % 7, OpponentWon = i % 5 }).ToList();
        _h.Server.Answer(Endpoints.GetStats, new GetStatsResponse { VersusPlayerStats = stats, MobrixBestRank = 3 });

        var view = _h.Show<StatisticsView>(ViewNames.STATISTICS_VIEW);

        var games = view.versus1StatisticsListItem!.versus1statisticsItems.Select(r => r.versusPlayerStat!.PlayerWon + r.versusPlayerStat.OpponentWon).ToList();
        Assert.Equal(100, games.Count);
        Assert.Equal(games.OrderByDescending(g => g), games);
        var shown = games.Min();
        // Ties can fall on both sides of the cut at 100, so the 50 left out are compared by games
        // played with "at most", not by who they are.
        var left = stats.Select(s => s.PlayerWon + s.OpponentWon).OrderByDescending(g => g).Skip(100);
        Assert.All(left, g => Assert.True(g <= shown));
        Assert.Equal("3e", Values(view)[0]);
    }

    [Fact]
    public void OpenedFromARecordItScrollsToThatOpponentAndGoesBackThere()
    {
        // Wins fall from 19 to 8, which puts opponent 1012 last in the most-played order and makes
        // scrolling necessary.
        var stats = Enumerable.Range(1, 12).Select(i => new VersusPlayerStat { Opponent = new User { ID = 1000 + i, Username = "Speler" + i }, PlayerWon = 20 - i, OpponentWon = 0 }).ToList();
        _h.Server.Answer(Endpoints.GetStats, new GetStatsResponse { VersusPlayerStats = stats });
        // Settings is shown first so that going back has a view to return to.
        _h.Framework.Show(ViewNames.SETTINGS_VIEW, true);

        StatisticsView.ShowForOpponent(1012);
        _h.RunUntilIdle(ViewNames.STATISTICS_VIEW);
        _h.Framework.Run(0.2);

        var view = _h.Views.GetView<StatisticsView>()!;
        var list = view.versus1StatisticsListItem!;
        // The row's place in the viewport: row in list, list in the scrolled column, column in the viewport.
        var top = list.RowOf(1012)!.Node.RectTransform.Rect.Top + list.Node.RectTransform.Rect.Top + view.scrollContainer!.Content!.RectTransform.Rect.Top;
        Assert.True(view.scrollContainer.ScrollOffset > 0);
        // Taking off one row height demands that the whole row fits in the viewport, not just its
        // top edge.
        Assert.InRange(top, 0, view.scrollContainer.Node.RectTransform.Rect.Height - SocialRows.ROW_HEIGHT);

        _h.Views.GoBack();
        _h.Framework.Run(0.5);
        Assert.Equal(ViewNames.SETTINGS_VIEW, _h.CurrentView);
    }

    private static List<string> Values(StatisticsView view) => All<Text>(view.Node)
        .Where(t => t.Node.Name == GeneralStatisticsItem.VALUE_TEXT).Select(t => t.Content).ToList();

    /// <summary>
    /// Includes inactive nodes, since the badge test also has to look at checkmarks that are
    /// switched off.
    /// </summary>
    private static List<T> All<T>(Node node)
        where T : Component
    {
        var found = new List<T>();
        node.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <inheritdoc/>
    public void Dispose() => _h.Dispose();
}
