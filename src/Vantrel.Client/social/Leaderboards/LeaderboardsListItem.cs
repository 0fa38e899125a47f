using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>The ranking among friends by experience: friends, then social-network friends who are not friends, and the player, highest first; a fixed message when the player has nobody to compare with.</summary>
public sealed class LeaderboardsListItem : Component
{
    /// <summary>"NoFriendsLeaderboardItem": the message shown instead of a ranking.</summary>
    public const string NO_FRIENDS_LEADERBOARD_ITEM = "NoFriendsLeaderboardItem";

    private List<LeaderboardsItem> _leaderboardsItems = [];
    private Node? _noFriendsItem;

    /// <summary>The rows in rank order.</summary>
    public IReadOnlyList<LeaderboardsItem> leaderboardsItems => _leaderboardsItems;

    /// <summary>The ranking of <paramref name="others"/> with <paramref name="player"/>: by experience, highest first; equal totals keep the order they came in. Empty when the player is alone.</summary>
    public static List<User> Rank(IEnumerable<User> others, User player)
    {
        var everyone = others.Where(u => u.ID != player.ID).Append(player).ToList();
        // A stable sort: equal totals stay in list order (friends first), which the player can follow.
        return everyone.Count > 1 ? [.. everyone.OrderByDescending(u => u.TotalXp)] : [];
    }

    /// <summary>Finds the message element and starts with no rows.</summary>
    public void Init()
    {
        _leaderboardsItems = [];
        _noFriendsItem = Node.Find(NO_FRIENDS_LEADERBOARD_ITEM);
    }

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

    /// <summary>Adds a row per ranked player (the last one closing the list), or shows the message when the player is alone.</summary>
    public void SetContent()
    {
        var player = UserManager.Instance.currentUser;
        var ranked = player == null ? [] : Rank(FriendsManager.Instance.uniqueFriendsAndFacebookFriends, player);
        for (var i = 0; i < ranked.Count; i++)
        {
            var instance = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.LEADERBOARDS_ITEM);
            var row = instance?.GetComponent<LeaderboardsItem>();
            if (instance == null || row == null)
            {
                continue;
            }

            instance.SetParent(Node);
            row.Init(ranked[i], i + 1);
            _leaderboardsItems.Add(row);
        }

        if (_leaderboardsItems.Count > 0)
        {
            _leaderboardsItems[^1].ShowAsBottomItem();
        }

        _noFriendsItem?.SetActive(_leaderboardsItems.Count == 0);
    }

    /// <summary>Shows the records again after new statistics arrived.</summary>
    public void UpdateHeadToHead() => _leaderboardsItems.ForEach(static row => row.UpdateHeadToHead());

    /// <summary>Hands every row back and starts a new empty row list.</summary>
    public void HandleHideAnimationCompleted()
    {
        foreach (var row in _leaderboardsItems)
        {
            ResourcesManager.Instance.RemoveResourceInstance(row.Node);
        }

        _leaderboardsItems = [];
    }
}
