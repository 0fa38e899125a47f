using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

public sealed partial class LeaderboardsView
{
    /// <summary>"LeaderboardsListItem".</summary>
    public const string LEADERBOARDS_LIST_ITEM = "LeaderboardsListItem";

    /// <summary>Builds the screen: the title and the ranking in a scrolling column, with the message for a player without friends.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<LeaderboardsView>(ViewNames.LEADERBOARDS_VIEW);
        var column = SocialLayout.AddScrollColumn(root, TITLE_TOP);
        column.Add(SocialLayout.Title(SocialTexts.LEADERBOARDS_TITLE));
        var list = SocialLayout.List(LEADERBOARDS_LIST_ITEM);
        var empty = EmptyState.Build(LeaderboardsListItem.NO_FRIENDS_LEADERBOARD_ITEM, FrameworkStyle.ICON_LEADERBOARDS, SocialTexts.LEADERBOARD_EMPTY_TEXT);
        empty.SetActive(false);
        list.Add(empty);
        list.AddComponent<LeaderboardsListItem>();
        column.Add(list);
        return root;
    }
}
