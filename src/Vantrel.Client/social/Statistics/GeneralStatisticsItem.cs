using System.Globalization;
using Vantrel.Client.Account;
using Vantrel.Client.Quiz;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>The player's own record: best place and wins against the hundred, duels won of those decided, the solo badges and the level.</summary>
public sealed class GeneralStatisticsItem : Component
{
    /// <summary>"GeneralStatisticMobrixRank".</summary>
    public const string MOBRIX_RANK = "GeneralStatisticMobrixRank";

    /// <summary>"GeneralStatisticMobrixWins".</summary>
    public const string MOBRIX_WINS = "GeneralStatisticMobrixWins";

    /// <summary>"GeneralStatisticVersus1Wins".</summary>
    public const string VERSUS_1_WINS = "GeneralStatisticVersus1Wins";

    /// <summary>"StatisticValueText": the value of a line.</summary>
    public const string VALUE_TEXT = "StatisticValueText";

    /// <summary>"BadgeWinsAmountItemsPanel": the badge rows.</summary>
    public const string BADGES_PANEL = "BadgeWinsAmountItemsPanel";

    /// <summary>"Card": the white card holding everything.</summary>
    public const string CARD = "Card";

    /// <summary>"LevelItemStatistics".</summary>
    public const string LEVEL_ITEM = "LevelItemStatistics";

    private Text? _mobrixRankText;
    private Text? _mobrixWinsText;
    private Text? _versus1WinsText;
    private List<BadgeWinsAmountItem> _badgeWinsAmountItems = [];
    private LevelItemStatistics? _levelItemStatistics;

    /// <summary>Finds the three values, gives the badge rows their thresholds in order, and initialises the level.</summary>
    public void Init()
    {
        var card = Node.Find(CARD) ?? Node;
        _mobrixRankText = card.Find(MOBRIX_RANK + "/" + VALUE_TEXT)?.GetComponent<Text>();
        _mobrixWinsText = card.Find(MOBRIX_WINS + "/" + VALUE_TEXT)?.GetComponent<Text>();
        _versus1WinsText = card.Find(VERSUS_1_WINS + "/" + VALUE_TEXT)?.GetComponent<Text>();
        _badgeWinsAmountItems = [];
        var badges = card.Find(BADGES_PANEL)?.Children ?? [];
        for (var k = 0; k < badges.Count && k < PlayerIconItem.BADGE_THRESHOLDS.Count; k++)
        {
            if (badges[k].GetComponent<BadgeWinsAmountItem>() is { } badge)
            {
                badge.Init(PlayerIconItem.BADGE_THRESHOLDS[k]);
                _badgeWinsAmountItems.Add(badge);
            }
        }

        _levelItemStatistics = card.Find(LEVEL_ITEM)?.GetComponent<LevelItemStatistics>();
        _levelItemStatistics?.Init();
    }

    /// <summary>The duels decided and won over all opponents; drawn duels count in neither.</summary>
    public static (int Won, int Decided) DuelTotals(IEnumerable<VersusPlayerStat>? stats)
    {
        var list = stats?.ToList() ?? [];
        return (list.Sum(s => s.PlayerWon), list.Sum(s => s.PlayerWon + s.OpponentWon));
    }

    /// <summary>The best-place text: the place followed by "e", or "n.v.t." when there is none.</summary>
    public static string RankText(int bestRank)
        => bestRank == 0 ? SocialTexts.NOT_APPLICABLE : bestRank.ToString(CultureInfo.InvariantCulture) + SocialTexts.RANK_SUFFIX;

    /// <summary>Fills the values, the badges and the level from the quiz manager's statistics.</summary>
    public void SetContent()
    {
        var stats = QuizManager.Instance.stats ?? new GetStatsResponse();
        var (won, decided) = DuelTotals(stats.VersusPlayerStats);
        _mobrixRankText?.Content = RankText(stats.MobrixBestRank);
        _mobrixWinsText?.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stats.MobrixVictories, stats.MobrixPlayed);
        _versus1WinsText?.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", won, decided);
        foreach (var badge in _badgeWinsAmountItems)
        {
            badge.UpdateForWinsAmount(stats.MobrixVictories);
        }

        _levelItemStatistics?.UpdateContent();
    }

    /// <summary>Does nothing: the values show with the screen.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the values show with the screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the values go with the screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Does nothing: the values are filled anew on every showing.</summary>
    public void HandleHideAnimationCompleted()
    {
    }
}
