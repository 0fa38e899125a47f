using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

/// <summary>The row templates of the friends lists, the leaderboard and the statistics: white rows with a round picture, a name, a line below it and one button on the right.</summary>
public static class SocialRows
{
    /// <summary>Height of a player row.</summary>
    public const float ROW_HEIGHT = 184;

    /// <summary>Height of a message row.</summary>
    public const float MESSAGE_HEIGHT = 200;

    /// <summary>Side of the round picture.</summary>
    public const float ICON_SIDE = 128;

    /// <summary>Inner padding of a row.</summary>
    public const float PADDING = 28;

    /// <summary>Width of the action button.</summary>
    public const float BUTTON_WIDTH = 248;

    /// <summary>Height of the action button.</summary>
    public const float BUTTON_HEIGHT = 96;

    /// <summary>Width of the rank column of a leaderboard row.</summary>
    public const float RANK_WIDTH = 88;

    /// <summary>Side of a statistics row's win counters.</summary>
    public const float WINS_SIDE = 104;


    /// <summary>Registers every template of the social screens by its resource path.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var resources = engine.Services.Resources;
        resources.Register(ResourcePaths.FRIEND_ITEM, BuildFriendItem);
        resources.Register(ResourcePaths.NO_FRIENDS_ITEM, BuildNoFriendsItem);
        resources.Register(ResourcePaths.NO_FRIENDS_PERMISSION_ITEM, BuildNoFriendsPermissionItem);
        resources.Register(ResourcePaths.LEADERBOARDS_ITEM, BuildLeaderboardsItem);
        resources.Register(ResourcePaths.VERSUS_1_STATISTICS_ITEM, BuildVersus1StatisticsItem);
        resources.Register(ResourcePaths.NO_VERSUS_1_STATISTICS_ITEM, () => _Message("NoVersus1StatisticsItem", SocialTexts.NO_VERSUS_1_STATISTICS_TEXT));
    }

    /// <summary>A friend row: picture, name, duel record and the challenge, add and remove buttons (one shown by mode).</summary>
    public static Node BuildFriendItem()
    {
        var row = _Row("FriendItem");
        const float left = PADDING + ICON_SIDE + PADDING;
        row.Add(_Icon(FriendItem.PLAYER_ICON, PADDING));
        _AddNameAndLine(row, FriendItem.NAME_TEXT, left);
        row.Add(_Button(FriendItem.CHALLENGE_BUTTON, SocialTexts.CHALLENGE_BUTTON, primary: true));
        row.Add(_Button(FriendItem.ADD_AS_FRIEND_BUTTON, SocialTexts.ADD_AS_FRIEND_BUTTON, primary: true));
        row.Add(_Button(FriendItem.REMOVE_AS_FRIEND_BUTTON, SocialTexts.REMOVE_AS_FRIEND_BUTTON, primary: false));
        row.AddComponent<FriendItem>(i => i.bottomItemSprite = RoomItemLayout.BottomItemSprite());
        return row;
    }

    /// <summary>A leaderboard row: rank, picture, name, experience and duel record, and the challenge button.</summary>
    public static Node BuildLeaderboardsItem()
    {
        var row = _Row("LeaderboardsItem");
        var rank = Ui.Placed(LeaderboardsItem.RANK_TEXT, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(PADDING - 8, 0), new Vector2(RANK_WIDTH, ICON_SIDE));
        Ui.AddText(rank, string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        row.Add(rank);
        const float iconLeft = PADDING + RANK_WIDTH;
        row.Add(_Icon(LeaderboardsItem.PLAYER_ICON, iconLeft));
        _AddNameAndLine(row, LeaderboardsItem.NAME_TEXT, iconLeft + ICON_SIDE + PADDING, LeaderboardsItem.XP_TEXT);
        row.Add(_Button(LeaderboardsItem.CHALLENGE_BUTTON, SocialTexts.CHALLENGE_BUTTON, primary: true));
        row.AddComponent<LeaderboardsItem>(i =>
        {
            i.bottomItemSprite = RoomItemLayout.BottomItemSprite();
            i.currentUserColor = FrameworkStyle.FIELD_FOCUSED;
        });
        return row;
    }

    /// <summary>A statistics row: the opponent's picture and name, and the duels won by each side.</summary>
    public static Node BuildVersus1StatisticsItem()
    {
        var row = _Row("Versus1StatisticsItem");
        row.Add(_Icon(Versus1StatisticsItem.PLAYER_ICON, PADDING));
        const float left = PADDING + ICON_SIDE + PADDING;
        var name = Ui.TextChild(string.Empty, FrameworkStyle.LEAD_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, name: Versus1StatisticsItem.OPPONENT_NAME_TEXT);
        name.RectTransform.Stretch(left, PADDING, PADDING + (2 * WINS_SIDE) + (3 * FrameworkStyle.SPACING), PADDING);
        row.Add(name);
        row.Add(_Wins(Versus1StatisticsItem.PLAYER_WINS_PANEL, Versus1StatisticsItem.PLAYER_WINS_TEXT, -(PADDING + WINS_SIDE + FrameworkStyle.SPACING), FrameworkStyle.POSITIVE));
        row.Add(_Wins(Versus1StatisticsItem.OPPONENT_WINS_PANEL, Versus1StatisticsItem.OPPONENT_WINS_TEXT, -PADDING, FrameworkStyle.NEGATIVE));
        row.AddComponent<Versus1StatisticsItem>(i => i.bottomItemSprite = RoomItemLayout.BottomItemSprite());
        return row;
    }

    // Two friends side by side: the list that is still to fill.
    private const string _FRIENDS_GLYPH = "\uf500";

    /// <summary>The message row of an empty friends list, with a friendly picture over it that the list may leave out.</summary>
    public static Node BuildNoFriendsItem()
    {
        var row = EmptyState.Build("NoFriendsItem", _FRIENDS_GLYPH, string.Empty);
        row.AddComponent<NoFriendsItem>();
        return row;
    }

    /// <summary>The row asking for the friends permission, with its "FacebookPermissionButton".</summary>
    public static Node BuildNoFriendsPermissionItem()
    {
        var row = new Node("NoFriendsPermissionItem");
        row.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, MESSAGE_HEIGHT + BUTTON_HEIGHT + PADDING);
        Ui.AddImage(row, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var text = Ui.TextChild(SocialTexts.FACEBOOK_PERMISSION_TEXT, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true);
        text.RectTransform.Stretch(FrameworkStyle.MARGIN, PADDING, FrameworkStyle.MARGIN, BUTTON_HEIGHT + (2 * PADDING));
        row.Add(text);
        var button = Ui.Placed(FacebookPermissionItem.FACEBOOK_PERMISSION_BUTTON, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -PADDING), new Vector2(560, BUTTON_HEIGHT));
        Ui.PrimaryButton(button, SocialTexts.FACEBOOK_PERMISSION_BUTTON);
        button.Find("Text")?.GetComponent<Engine.Graphics.Text>()?.FontSize = FrameworkStyle.BODY_SIZE;
        row.Add(button);
        row.AddComponent<FacebookPermissionItem>();
        return row;
    }

    private static Node _Message(string name, string text, bool withItem = false)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, MESSAGE_HEIGHT);
        var message = Ui.TextChild(text, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, wrap: true, name: NoFriendsItem.TEXT);
        message.RectTransform.Stretch(FrameworkStyle.MARGIN, PADDING, FrameworkStyle.MARGIN, PADDING);
        row.Add(message);
        if (withItem)
        {
            row.AddComponent<NoFriendsItem>();
        }

        return row;
    }

    private static Node _Row(string name)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, ROW_HEIGHT);
        var shadow = Ui.Stretched("Shadow", -2, 6, -2, -10);
        Ui.AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS + 2, raycastTarget: false);
        row.Add(shadow);
        var background = Ui.Stretched(FriendItem.BACKGROUND);
        Ui.AddImage(background, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        row.Add(background);
        return row;
    }

    private static Node _Icon(string name, float left)
    {
        var icon = PlayerIconItem.BuildLayout(ICON_SIDE, name);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(ICON_SIDE));
        return icon;
    }

    // The name on the upper half; below it the optional line and the duel record, which opens the statistics.
    private static void _AddNameAndLine(Node row, string nameText, float left, string? lineText = null)
    {
        var right = PADDING + BUTTON_WIDTH + PADDING;
        var name = Ui.TextChild(string.Empty, FrameworkStyle.LEAD_SIZE, FrameworkStyle.DARK_TEXT, Alignment.LowerLeft, heavy: true, name: nameText);
        name.RectTransform.Stretch(left, PADDING, right, ROW_HEIGHT / 2);
        row.Add(name);
        var lineLeft = left;
        if (lineText != null)
        {
            var line = Ui.Placed(lineText, new Vector2(0, 0), new Vector2(0, 0), new Vector2(left, (ROW_HEIGHT / 2) + 6), new Vector2(150, 56));
            Ui.AddText(line, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_TEXT, Alignment.MiddleLeft);
            row.Add(line);
            lineLeft += 150;
        }

        var record = Ui.Placed(HeadToHeadItem.HEAD_TO_HEAD_BUTTON, new Vector2(0, 0), new Vector2(0, 0), new Vector2(lineLeft, (ROW_HEIGHT / 2) + 6), new Vector2(ScreenView.CONTENT_WIDTH - lineLeft - right, 56));
        var face = Ui.AddImage(record, Color.Clear);
        record.Add(Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.BACKGROUND_BOTTOM, Alignment.MiddleLeft, heavy: true));
        record.AddComponent<Engine.Widgets.Button>(b => b.TargetGraphic = face);
        record.AddComponent<HeadToHeadItem>();
        record.SetActive(false);
        row.Add(record);
    }

    private static Node _Wins(string panelName, string textName, float right, Color color)
    {
        var panel = Ui.Placed(panelName, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(right, 0), new Vector2(WINS_SIDE));
        Ui.AddImage(panel, color, WINS_SIDE / 2, raycastTarget: false);
        panel.Add(Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: textName));
        return panel;
    }

    private static Node _Button(string name, string label, bool primary)
    {
        // "VERWIJDER" is the longest label and gets the smaller size, so it keeps a margin in its pill.
        var node = RowButton.Build(name, label, primary, new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT), PADDING,
            primary ? FrameworkStyle.BODY_SIZE : FrameworkStyle.SMALL_SIZE);
        if (!primary)
        {
            node.Find("Fill")?.GetComponent<Engine.Graphics.Image>()?.Color = FrameworkStyle.NEGATIVE;
        }

        return node;
    }
}
