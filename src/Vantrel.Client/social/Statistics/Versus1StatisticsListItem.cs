using Vantrel.Client.Core;
using Vantrel.Client.Quiz;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>The duel opponents, most duels decided first, at most 100 rows; an empty-list row without any.</summary>
public sealed class Versus1StatisticsListItem : Component
{
    /// <summary>Most opponents shown.</summary>
    public const int _MAX_VERSUS_1_STATISTICS_ITEMS = 100;

    private List<Versus1StatisticsItem> _versus1statisticsItems = [];
    private Node? _noVersus1StatisticsItem;

    /// <summary>The rows in display order.</summary>
    public IReadOnlyList<Versus1StatisticsItem> versus1statisticsItems => _versus1statisticsItems;

    /// <summary>The empty-list row, or null.</summary>
    public Node? noVersus1StatisticsItem => _noVersus1StatisticsItem;

    /// <summary>Starts with no rows.</summary>
    public void Init() => _versus1statisticsItems = [];

    /// <summary>Does nothing: the rows show with the screen.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the rows show with the screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the rows go with the screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Sorts the records in place by duels decided, most first (equal counts keep their order), and adds a row for each of the first 100, or the empty-list row.</summary>
    public void SetContent()
    {
        var stats = QuizManager.Instance.stats?.VersusPlayerStats ?? [];
        var sorted = stats.OrderByDescending(static s => s.PlayerWon + s.OpponentWon).ToList();
        stats.Clear();
        stats.AddRange(sorted);
        foreach (var stat in stats.Take(_MAX_VERSUS_1_STATISTICS_ITEMS))
        {
            var instance = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.VERSUS_1_STATISTICS_ITEM);
            var row = instance?.GetComponent<Versus1StatisticsItem>();
            if (instance == null || row == null)
            {
                continue;
            }

            instance.SetParent(Node);
            row.Init(stat);
            _versus1statisticsItems.Add(row);
        }

        if (_versus1statisticsItems.Count > 0)
        {
            _versus1statisticsItems[^1].ShowAsBottomItem();
            return;
        }

        _noVersus1StatisticsItem = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.NO_VERSUS_1_STATISTICS_ITEM);
        _noVersus1StatisticsItem?.SetParent(Node);
    }

    /// <summary>The row of the opponent with <paramref name="opponentId"/>, or null.</summary>
    public Versus1StatisticsItem? RowOf(int opponentId) => _versus1statisticsItems.Find(r => r.versusPlayerStat?.Opponent?.ID == opponentId);

    /// <summary>Destroys every row and the empty-list row and starts a new empty row list.</summary>
    public void HandleHideAnimationCompleted()
    {
        foreach (var row in _versus1statisticsItems)
        {
            ResourcesManager.Instance.RemoveResourceInstance(row.Node);
        }

        _versus1statisticsItems = [];
        if (_noVersus1StatisticsItem != null)
        {
            ResourcesManager.Instance.RemoveResourceInstance(_noVersus1StatisticsItem);
            _noVersus1StatisticsItem = null;
        }
    }
}
