using System.Numerics;
using Vantrel.Engine.Mathematics;

namespace Vantrel.Client.UI.Framework;

/// <summary>The game's look: colours, sizes and icon glyphs shared by every screen.</summary>
public static class FrameworkStyle
{
    /// <summary>The canvas's reference resolution in units.</summary>
    public static readonly Vector2 REFERENCE_RESOLUTION = new(1080, 1920);

    /// <summary>Reference size of the widest supported layout (2:3).</summary>
    public static readonly Vector2 WIDEST_REFERENCE_RESOLUTION = new(1080, 1620);

    /// <summary>Reference size of the narrowest layout the screens stretch to (1:4); a portrait window up to that shape fills its height instead of showing empty bands.</summary>
    public static readonly Vector2 NARROWEST_REFERENCE_RESOLUTION = new(1080, 4320);

    /// <summary>Outer margin in units.</summary>
    public const float MARGIN = 48;

    /// <summary>Space between elements in units.</summary>
    public const float SPACING = 24;

    /// <summary>Spacing scale: the gap inside a small group (an icon and its label).</summary>
    public const float SPACE_XS = 8;

    /// <summary>Spacing scale: the gap between related lines (a title and its caption).</summary>
    public const float SPACE_S = 16;

    /// <summary>Spacing scale: the gap between groups on a screen.</summary>
    public const float SPACE_L = 48;

    /// <summary>Spacing scale: the gap that sets a screen's sections apart.</summary>
    public const float SPACE_XL = 96;

    /// <summary>Corner radius of cards and rows.</summary>
    public const float CARD_RADIUS = 28;

    /// <summary>Corner radius of chips and small tags.</summary>
    public const float RADIUS_SMALL = 16;

    /// <summary>Corner radius of sheets and large panels.</summary>
    public const float RADIUS_LARGE = 48;

    /// <summary>Height of the top bar inside the safe area.</summary>
    public const float TOP_BAR_HEIGHT = 200;

    /// <summary>Header text size.</summary>
    public const float HEADER_SIZE = 72;

    /// <summary>Title text size.</summary>
    public const float TITLE_SIZE = 56;

    /// <summary>Button text size.</summary>
    public const float BUTTON_SIZE = 48;

    /// <summary>Body text size.</summary>
    public const float BODY_SIZE = 40;

    /// <summary>Small text size.</summary>
    public const float SMALL_SIZE = 32;

    /// <summary>Emphasised body text size: a list row's name, the question on a card.</summary>
    public const float LEAD_SIZE = 44;

    /// <summary>Top of the background gradient.</summary>
    public static readonly Color BACKGROUND_TOP = Color.FromHex("#1B1464");

    /// <summary>Bottom of the background gradient.</summary>
    public static readonly Color BACKGROUND_BOTTOM = Color.FromHex("#3B2A9E");

    /// <summary>Cards and list rows.</summary>
    public static readonly Color CARD = Color.FromHex("#FFFFFF");

    /// <summary>Primary buttons.</summary>
    public static readonly Color PRIMARY = Color.FromHex("#FFB400");

    /// <summary>Text on cards and primary buttons.</summary>
    public static readonly Color DARK_TEXT = Color.FromHex("#1D1B4C");

    /// <summary>Text on the background.</summary>
    public static readonly Color LIGHT_TEXT = Color.White;

    /// <summary>Positive accents.</summary>
    public static readonly Color POSITIVE = Color.FromHex("#2ECC71");

    /// <summary>Negative accents.</summary>
    public static readonly Color NEGATIVE = Color.FromHex("#E74C3C");

    /// <summary>The soft shadow under cards.</summary>
    public static readonly Color SHADOW = new(0.05f, 0.03f, 0.2f, 0.35f);

    /// <summary>Shadow level 1 (rows, fields): how far the shadow falls below its card.</summary>
    public const float SHADOW_LOW = 6;

    /// <summary>Shadow level 2 (cards, buttons): how far the shadow falls below its card.</summary>
    public const float SHADOW_MEDIUM = 12;

    /// <summary>Shadow level 3 (popups, sheets): how far the shadow falls below its card.</summary>
    public const float SHADOW_HIGH = 24;

    /// <summary>Secondary text on cards: captions, times, hints.</summary>
    public static readonly Color MUTED_TEXT = Color.FromHex("#6E6A99");

    /// <summary>Secondary text on the background.</summary>
    public static readonly Color MUTED_LIGHT_TEXT = new(1, 1, 1, 0.72f);

    /// <summary>The soft white of glass panels on the background (icon buttons, tracks, empty-state discs).</summary>
    public static readonly Color GLASS = new(1, 1, 1, 0.12f);

    /// <summary>A faint lilac surface on a white card: rows inside a sheet, icon backs, empty tracks, the foot of a list's last row.</summary>
    public static readonly Color CARD_TINT = Color.FromHex("#EFECFA");

    /// <summary>The social network's own blue, for its sign-in button and sheet.</summary>
    public static readonly Color SOCIAL_NETWORK = Color.FromHex("#1877F2");

    /// <summary>The lilac of default avatars and illustrations.</summary>
    public static readonly Color LILAC = Color.FromHex("#8C7FE0");

    /// <summary>A field's placeholder text.</summary>
    public static readonly Color PLACEHOLDER_TEXT = Color.FromHex("#8A86B0");

    /// <summary>A focused field's face: warm, so the field being typed in stands out.</summary>
    public static readonly Color FIELD_FOCUSED = Color.FromHex("#FFF4D6");

    /// <summary>The ring drawn round the focused widget.</summary>
    public static readonly Color FOCUS_RING = Color.FromHex("#7FD8FF");

    /// <summary>The tint of a disabled button's face: grey and see-through, so it cannot be mistaken for a live one.</summary>
    public static readonly Color DISABLED_TINT = new(0.62f, 0.6f, 0.72f, 0.55f);

    /// <summary>Opacity of a disabled button's label and icon.</summary>
    public const float DISABLED_ALPHA = 0.45f;

    /// <summary>Scale of a pressed button: it sinks a little under the finger.</summary>
    public const float PRESSED_SCALE = 0.95f;

    /// <summary>Scale of a button under the pointer: it lifts a little.</summary>
    public const float HOVER_SCALE = 1.03f;

    /// <summary>Motion: seconds a pressed button takes to spring back.</summary>
    public const float PRESS_RELEASE_SECONDS = 0.12f;

    /// <summary>Motion: seconds of a state colour cross-fade.</summary>
    public const float STATE_FADE_SECONDS = 0.08f;

    /// <summary>Motion: seconds of a screen's fade and slide.</summary>
    public const float SCREEN_SECONDS = 0.25f;

    /// <summary>Motion: units a screen slides while it fades in.</summary>
    public const float SCREEN_SLIDE = 24;

    /// <summary>Motion: seconds of a popup's or message box's scale and fade in.</summary>
    public const float POPUP_SECONDS = 0.25f;

    /// <summary>Motion: seconds of a popup's or message box's way out: the way in reversed, quicker, since the player has already decided.</summary>
    public const float POPUP_CLOSE_SECONDS = 0.12f;

    /// <summary>Motion: the scale a popup or message box grows from while it fades in (and shrinks towards while it leaves).</summary>
    public const float POPUP_START_SCALE = 0.85f;

    /// <summary>Motion: seconds between two list rows appearing.</summary>
    public const float ROW_STAGGER_SECONDS = 0.04f;

    /// <summary>Motion: seconds one list row takes to appear.</summary>
    public const float ROW_APPEAR_SECONDS = 0.2f;

    /// <summary>Motion: seconds of one turn of the loader.</summary>
    public const float SPINNER_TURN_SECONDS = 0.9f;

    /// <summary>The darkening overlay behind popups.</summary>
    public static readonly Color OVERLAY = new(0.04f, 0.02f, 0.16f, 0.7f);

    /// <summary>The lighter veil of the loading indicator, which often lies over a popup's overlay.</summary>
    public static readonly Color LOADING_OVERLAY = new(0.04f, 0.02f, 0.16f, 0.4f);

    /// <summary>Icon glyph: sound (a loudspeaker).</summary>
    public const string ICON_SOUND = "\uf028";

    /// <summary>Icon glyph: back arrow.</summary>
    public const string ICON_BACK = "\uf060";

    /// <summary>Icon glyph: refresh.</summary>
    public const string ICON_REFRESH = "\uf021";

    /// <summary>Icon glyph: settings gear.</summary>
    public const string ICON_SETTINGS = "\uf013";

    /// <summary>Icon glyph: add friend.</summary>
    public const string ICON_ADD_FRIEND = "\uf234";

    /// <summary>Icon glyph: remove friend.</summary>
    public const string ICON_REMOVE_FRIEND = "\uf503";

    /// <summary>Icon glyph: edit pencil.</summary>
    public const string ICON_EDIT = "\uf304";

    /// <summary>Icon glyph: save check.</summary>
    public const string ICON_SAVE = "\uf00c";

    /// <summary>Icon glyph: information.</summary>
    public const string ICON_INFORMATION = "\uf129";

    /// <summary>Icon glyph: leaderboards trophy.</summary>
    public const string ICON_LEADERBOARDS = "\uf091";

    /// <summary>Icon: the player (a person).</summary>
    public const string ICON_PROFILE = "\uf007";

    /// <summary>Icon glyph: spinner.</summary>
    public const string ICON_SPINNER = "\uf110";
}
