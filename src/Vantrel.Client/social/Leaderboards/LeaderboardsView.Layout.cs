using System.Numerics;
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
        var empty = new Node(LeaderboardsListItem.NO_FRIENDS_LEADERBOARD_ITEM);
        empty.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, 420);
        var card = Ui.Card(empty, "Card", new Vector2(CONTENT_WIDTH, 420));
        var trophy = Ui.IconChild(FrameworkStyle.ICON_LEADERBOARDS, 120, FrameworkStyle.PRIMARY);
        trophy.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, CARD_PADDING), new Vector2(160));
        card.Add(trophy);
        var text = Ui.TextChild(SocialTexts.LEADERBOARD_EMPTY_TEXT, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true);
        text.RectTransform.Stretch(CARD_PADDING, CARD_PADDING + 180, CARD_PADDING, CARD_PADDING);
        card.Add(text);
        empty.SetActive(false);
        list.Add(empty);
        list.AddComponent<LeaderboardsListItem>();
        column.Add(list);
        return root;
    }
}
