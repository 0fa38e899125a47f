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

    /// <summary>Reference size of the narrowest supported layout (9:19.5).</summary>
    public static readonly Vector2 NARROWEST_REFERENCE_RESOLUTION = new(1080, 2340);

    /// <summary>Outer margin in units.</summary>
    public const float MARGIN = 48;

    /// <summary>Space between elements in units.</summary>
    public const float SPACING = 24;

    /// <summary>Corner radius of cards and rows.</summary>
    public const float CARD_RADIUS = 28;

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

    /// <summary>The darkening overlay behind popups.</summary>
    public static readonly Color OVERLAY = new(0.04f, 0.02f, 0.16f, 0.7f);

    /// <summary>The lighter veil of the loading indicator, which often lies over a popup's overlay.</summary>
    public static readonly Color LOADING_OVERLAY = new(0.04f, 0.02f, 0.16f, 0.4f);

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
