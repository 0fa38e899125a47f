/*
 * Tests the static calculations behind the leaderboard and the general statistics, without views
 * or a server. Each case is written as compact text that is parsed into users or duel records,
 * passed to one method and compared with the expected order, text or totals.
 */
using Vantrel.Client.Social;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Social;

public sealed class RankingTests
{
    // Players as "id:xp"; the player is id 1. The expected ranking lists ids, highest experience first.
    [Theory]
    [InlineData("", "1:500", "")]
    [InlineData("2:900", "1:500", "2,1")]
    [InlineData("2:100", "1:500", "1,2")]
    [InlineData("2:300,3:900,4:600", "1:500", "3,4,1,2")]
    [InlineData("2:500,3:500", "1:500", "2,3,1")]
    [InlineData("3:700,2:700,4:0", "1:0", "3,2,4,1")]
    [InlineData("1:400", "1:500", "")]
    public void FriendsAndThePlayerRankByExperienceWithTiesInListOrder(string others, string player, string expected)
    {
        // Ties keep the list's order with the player last: "3:700,2:700,4:0" against "1:0" gives
        // 3,2,4,1. In "1:400" the only entry is the player's own, which is not counted as a
        // friend, so the ranking is empty.
        var ranked = LeaderboardsListItem.Rank(Users(others), Users(player).Single());

        Assert.Equal(expected, string.Join(",", ranked.Select(u => u.ID)));
    }

    [Fact]
    public void ThePlayersOwnRecordCarriesItsRaisedExperience()
    {
        var player = new User { ID = 1, TotalXp = 500 };
        var friend = new User { ID = 2, TotalXp = 600 };
        // Raises 500 to 700, past the friend's 600, so first place shows that the player's current
        // value is used.
        player.TotalXp += 200;

        var ranked = LeaderboardsListItem.Rank([friend], player);

        Assert.Same(player, ranked[0]);
    }

    [Theory]
    [InlineData(0, "n.v.t.")]
    [InlineData(1, "1e")]
    [InlineData(37, "37e")]
    public void BestPlaceReadsAsAnOrdinalOrNotApplicable(int bestRank, string text)
    {
        // Zero means there is no best place yet, so it must not read as "0e".
        Assert.Equal(text, GeneralStatisticsItem.RankText(bestRank));
    }

    // Records as "won-lost" per opponent.
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("3-2", 3, 5)]
    [InlineData("3-2,0-4,1-0", 4, 10)]
    [InlineData("0-0", 0, 0)]
    public void DuelTotalsCountWinsOfTheDuelsDecided(string records, int won, int decided)
    {
        var stats = records.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(r => r.Split('-'))
            .Select(p => new VersusPlayerStat { PlayerWon = int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), OpponentWon = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture) });

        // For "3-2,0-4,1-0" the wins are 3+0+1 = 4 and the decided duels 5+4+1 = 10.
        Assert.Equal((won, decided), GeneralStatisticsItem.DuelTotals(stats));
    }

    /// <summary>
    /// Dropping empty entries turns "" into an empty list instead of a parse error.
    /// </summary>
    private static List<User> Users(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(p => p.Split(':'))
        .Select(p => new User { ID = int.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), TotalXp = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture) })
        .ToList();
}
