using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Games;

public sealed partial class MainMenuView
{
    /// <summary>"ScrollContainer": the scrolling game lists.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>"RoomsListItem": the lists inside the scroll container.</summary>
    public const string ROOMS_LIST_ITEM = "RoomsListItem";

    /// <summary>"NewGamePanel": the two new-game buttons at the bottom.</summary>
    public const string NEW_GAME_PANEL = "NewGamePanel";

    /// <summary>Node and click name of the new-duel button.</summary>
    public const string NEW_VERSUS_1_BUTTON = "NewVersus1Button";

    /// <summary>Node and click name of the new-solo-game button.</summary>
    public const string NEW_MOBRIX_BUTTON = "NewMobrixButton";

    /// <summary>Caption of the solo games.</summary>
    public static string MOBRIX_ROOMS_CAPTION => GamesTexts.MOBRIX_ROOMS_CAPTION;

    /// <summary>Caption of the duels.</summary>
    public static string VERSUS_1_ROOMS_CAPTION => GamesTexts.VERSUS_1_ROOMS_CAPTION;

    /// <summary>Caption of the games waiting for someone else.</summary>
    public static string WAITING_ROOMS_CAPTION => GamesTexts.WAITING_ROOMS_CAPTION;

    private const float _CAPTION_HEIGHT = 88;
    private const float _ROW_SPACING = 20;

    // A light bulb: the quiz waiting for its first game.
    private const string _NO_GAMES_GLYPH = "\uf0eb";

    /// <summary>Builds the menu: the scrolling lists between the top bar and the two new-game buttons at the bottom.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<MainMenuView>(ViewNames.MAIN_MENU_VIEW);
        var bottom = BUTTON_HEIGHT + (2 * FrameworkStyle.MARGIN);

        var scroll = ScrollArea.Frame(SCROLL_CONTAINER, FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.SPACING, bottom);
        ScrollArea.SetContent(scroll, _BuildRoomsList());
        root.Add(scroll);
        root.Add(Ui.ListEdgeFades(scroll, 0.12f, 0.86f));

        var panel = new Node(NEW_GAME_PANEL);
        panel.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -FrameworkStyle.MARGIN), new Vector2(CONTENT_WIDTH, BUTTON_HEIGHT));
        var buttons = Ui.Stretched(RoomItemsSublist.ROOM_ITEMS_LIST);
        var half = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
        var duel = _SecondaryButton(NEW_VERSUS_1_BUTTON, GamesTexts.NEW_DUEL_BUTTON, view.HandleNewVersus1ButtonClicked, half);
        duel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(half, BUTTON_HEIGHT));
        buttons.Add(duel);
        var solo = _PrimaryButton(NEW_MOBRIX_BUTTON, GamesTexts.SOLO_BUTTON, view.HandleNewMobrixButtonClicked, half);
        solo.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(half, BUTTON_HEIGHT));
        buttons.Add(solo);
        panel.Add(buttons);
        panel.AddComponent<RoomItemsSublist>();
        root.Add(panel);
        return root;
    }

    private static Node _BuildRoomsList()
    {
        var list = new Node(ROOMS_LIST_ITEM);
        list.AddComponent(new VerticalLayoutGroup { Spacing = 0, Padding = new Padding(0, 0, 0, FrameworkStyle.MARGIN) });

        var promo = new Node(RoomsListItem.LOTTERY_PROMO_PANEL);
        promo.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, _CAPTION_HEIGHT);
        list.Add(promo);
        list.Add(_Caption("MobrixRoomsHeader", MOBRIX_ROOMS_CAPTION));
        list.Add(_Sublist(RoomsListItem.MOBRIX_ROOMS_SUBLIST));
        list.Add(_Caption("Versus1RoomsHeader", VERSUS_1_ROOMS_CAPTION));
        list.Add(_Sublist(RoomsListItem.VERSUS_1_ROOMS_SUBLIST));
        list.Add(_Caption(RoomsListItem.WAITING_ROOMS_HEADER, WAITING_ROOMS_CAPTION));
        list.Add(_Sublist(RoomsListItem.WAITING_ROOMS_SUBLIST));
        var noGames = EmptyState.Build(RoomsListItem.NO_GAMES_ITEM, _NO_GAMES_GLYPH, GamesTexts.NO_GAMES_TEXT);
        noGames.SetActive(false);
        list.Add(noGames);
        list.AddComponent<RoomsListItem>();
        return list;
    }

    private static Node _Caption(string name, string text)
    {
        var caption = new Node(name);
        caption.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, _CAPTION_HEIGHT);
        var label = Ui.TextChild(text, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.PRIMARY, Alignment.LowerLeft, heavy: true);
        label.RectTransform.Stretch(8, 0, 0, _ROW_SPACING);
        caption.Add(label);
        return caption;
    }

    private static Node _Sublist(string name)
    {
        var sublist = new Node(name);
        sublist.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, 0);
        // However long the list grows, it holds rows only for the games in view and a margin, and draws only those in view.
        sublist.AddComponent(new VirtualColumn { RowHeight = RoomItemLayout.ROW_HEIGHT, Spacing = _ROW_SPACING, Padding = new Padding(0, 0, 0, _ROW_SPACING) });
        sublist.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        sublist.AddComponent<ExpandingListItem>();
        sublist.CullsChildren = true;
        return sublist;
    }
}
