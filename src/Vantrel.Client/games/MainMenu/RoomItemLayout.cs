using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

/// <summary>The templates of the game-list rows: a white row with a round picture on the left, two lines of text and one action button on the right.</summary>
public static class RoomItemLayout
{
    /// <summary>"Background": the row's white face.</summary>
    public const string BACKGROUND = "Background";

    /// <summary>"TopText": the opponent or the game's name.</summary>
    public const string TOP_TEXT = "TopText";

    /// <summary>"BottomText": the status and remaining time.</summary>
    public const string BOTTOM_TEXT = "BottomText";

    /// <summary>"PlayButton".</summary>
    public const string PLAY_BUTTON = "PlayButton";

    /// <summary>"ResultsButton".</summary>
    public const string RESULTS_BUTTON = "ResultsButton";

    /// <summary>"AcceptButton".</summary>
    public const string ACCEPT_BUTTON = "AcceptButton";

    /// <summary>"RematchButton".</summary>
    public const string REMATCH_BUTTON = "RematchButton";

    /// <summary>"PlayerIconItem": the opponent's picture.</summary>
    public const string PLAYER_ICON = "PlayerIconItem";

    /// <summary>"GameIcon": the round emblem of a solo or new-game row.</summary>
    public const string GAME_ICON = "GameIcon";

    /// <summary>"NewGameButton": the one button of a new-game row.</summary>
    public const string NEW_GAME_BUTTON = "NewGameButton";

    /// <summary>Height of a row.</summary>
    public const float ROW_HEIGHT = 184;

    /// <summary>Side of the round picture.</summary>
    public const float ICON_SIDE = 128;

    /// <summary>Width of the action button: the longest label keeps a margin on both sides.</summary>
    public const float BUTTON_WIDTH = 248;

    /// <summary>Height of the action button.</summary>
    public const float BUTTON_HEIGHT = 96;

    /// <summary>Inner padding of a row.</summary>
    public const float PADDING = 28;

    /// <summary>The top text of a legacy solo row.</summary>
    public static string MOBRIX_TITLE => GamesTexts.MOBRIX_TITLE;

    /// <summary>The top text of a solo row.</summary>
    public static string NEW_MOBRIX_TITLE => GamesTexts.NEW_MOBRIX_TITLE;

    private const float _TEXT_LEFT = PADDING + ICON_SIDE + PADDING;
    private const float _TEXT_RIGHT = PADDING + BUTTON_WIDTH + PADDING;

    /// <summary>Width of the two texts, between the picture and the button.</summary>
    public const float TEXT_WIDTH = ScreenView.CONTENT_WIDTH - _TEXT_LEFT - _TEXT_RIGHT;

    /// <summary>Registers the five row templates by their resource paths and starts drawing the default player picture their rows show.</summary>
    public static void RegisterTemplates(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var resources = engine.Services.Resources;
        resources.Register(ResourcePaths.VERSUS_1_ROOM_ITEM, BuildVersus1RoomItem);
        resources.Register(ResourcePaths.MOBRIX_ROOM_ITEM, () => BuildSoloRoomItem<MobrixRoomItem>("MobrixRoomItem", MOBRIX_TITLE, "100"));
        resources.Register(ResourcePaths.NEW_MOBRIX_ROOM_ITEM, () => BuildSoloRoomItem<NewMobrixRoomItem>("NewMobrixRoomItem", NEW_MOBRIX_TITLE, "SOLO"));
        resources.Register(ResourcePaths.NEW_VERSUS_1_ITEM, () => BuildNewGameItem<NewVersus1Item>("NewVersus1Item", GamesTexts.NEW_DUEL_TITLE, GamesTexts.NEW_DUEL_TEXT));
        resources.Register(ResourcePaths.NEW_MOBRIX_ITEM, () => BuildNewGameItem<NewMobrixItem>("NewMobrixItem", GamesTexts.NEW_SOLO_TITLE, GamesTexts.NEW_SOLO_TEXT));

        // Most duel rows show the default picture until their opponent's own arrives.
        PlayerIconItem.PrepareDefaultAvatar(engine);
    }

    /// <summary>A duel row: the opponent's picture with level and badge, name, status and the four buttons (all hidden until the row is filled).</summary>
    public static Node BuildVersus1RoomItem()
    {
        var row = _Row("Versus1RoomItem");
        var icon = PlayerIconItem.BuildLayout(ICON_SIDE, PLAYER_ICON);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(PADDING, 0), new Vector2(ICON_SIDE));
        row.Add(icon);
        _AddTexts(row, string.Empty);
        row.Add(_Button(PLAY_BUTTON, GamesTexts.PLAY_BUTTON, primary: true));
        row.Add(_Button(RESULTS_BUTTON, GamesTexts.RESULTS_BUTTON, primary: true));
        row.Add(_Button(ACCEPT_BUTTON, GamesTexts.ACCEPT_BUTTON, primary: true));
        row.Add(_Button(REMATCH_BUTTON, GamesTexts.REMATCH_BUTTON, primary: false));
        row.AddComponent<Versus1RoomItem>(i => i.bottomItemSprite = BottomItemSprite());
        return row;
    }

    /// <summary>A solo row of the given kind: a round emblem, the game's name, status and the play and results buttons.</summary>
    public static Node BuildSoloRoomItem<T>(string name, string title, string emblem)
        where T : SoloRoomItem, new()
    {
        var row = _Row(name);
        row.Add(_Emblem(emblem, FrameworkStyle.BACKGROUND_BOTTOM, FrameworkStyle.LIGHT_TEXT));
        _AddTexts(row, title);
        row.Add(_Button(PLAY_BUTTON, GamesTexts.PLAY_BUTTON, primary: true));
        row.Add(_Button(RESULTS_BUTTON, GamesTexts.RESULTS_BUTTON, primary: true));
        row.AddComponent<T>(i => i.bottomItemSprite = BottomItemSprite());
        return row;
    }

    /// <summary>A new-game row: an amber plus, a title and a line of explanation, and the start button.</summary>
    public static Node BuildNewGameItem<T>(string name, string title, string explanation)
        where T : NewGameItem, new()
    {
        var row = _Row(name);
        row.Add(_Emblem("+", FrameworkStyle.PRIMARY, FrameworkStyle.DARK_TEXT));
        _AddTexts(row, title, explanation);
        var button = _Button(NEW_GAME_BUTTON, GamesTexts.START_BUTTON, primary: true);
        button.SetActive(true);
        row.Add(button);
        var item = row.AddComponent<T>();
        button.GetComponent<Engine.Widgets.Button>()!.OnClick += item.HandleNewGameButtonClicked;
        return row;
    }

    /// <summary>The picture of the last row of a sublist: white fading into a light lilac, closing the group.</summary>
    public static Texture BottomItemSprite() => ClientContext.CachedPicture("RoomItemLayout.BottomItemSprite", _DrawBottomItemSprite);

    private static Texture _DrawBottomItemSprite()
    {
        const int height = 64;
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var (r, g, b, a) = Color.Lerp(FrameworkStyle.CARD, FrameworkStyle.CARD_TINT, y / (height - 1f)).ToBytes();
            pixels[(y * 4) + 0] = r;
            pixels[(y * 4) + 1] = g;
            pixels[(y * 4) + 2] = b;
            pixels[(y * 4) + 3] = a;
        }

        return new Texture(1, height, pixels);
    }

    private static Node _Row(string name)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(ScreenView.CONTENT_WIDTH, ROW_HEIGHT);
        // One flat layer rather than the cards' soft stack: a long list draws many rows.
        var shadow = Ui.Stretched("Shadow", 0, FrameworkStyle.SHADOW_LOW, 0, -FrameworkStyle.SHADOW_LOW);
        Ui.AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        row.Add(shadow);
        var background = Ui.Stretched(BACKGROUND);
        Ui.AddImage(background, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        row.Add(background);
        return row;
    }

    private static void _AddTexts(Node row, string top, string bottom = "")
    {
        var topText = Ui.TextChild(top, FrameworkStyle.LEAD_SIZE, FrameworkStyle.DARK_TEXT, Alignment.LowerLeft, heavy: true, name: TOP_TEXT);
        topText.RectTransform.Stretch(_TEXT_LEFT, PADDING, _TEXT_RIGHT, ROW_HEIGHT / 2);
        row.Add(topText);
        var bottomText = Ui.TextChild(bottom, FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_TEXT, Alignment.UpperLeft, name: BOTTOM_TEXT);
        bottomText.RectTransform.Stretch(_TEXT_LEFT, (ROW_HEIGHT / 2) + 6, _TEXT_RIGHT, PADDING - 6);
        row.Add(bottomText);
    }

    private static Node _Emblem(string label, Color face, Color text)
    {
        var emblem = Ui.Placed(GAME_ICON, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(PADDING, 0), new Vector2(ICON_SIDE));
        Ui.AddImage(emblem, face, ICON_SIDE / 2, raycastTarget: false);
        var size = label.Length > 2 ? FrameworkStyle.SMALL_SIZE : FrameworkStyle.HEADER_SIZE;
        emblem.Add(Ui.TextChild(label, size, text, heavy: true));
        return emblem;
    }

    private static Node _Button(string name, string label, bool primary) =>
        RowButton.Build(name, label, primary, new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT), PADDING, FrameworkStyle.BODY_SIZE);
}
