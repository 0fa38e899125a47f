/*
 * Builds the button sheet from top to bottom: three grids of buttons, then a sample card. A
 * running top offset carries the layout, as each grid returns the height it took and the next
 * block starts there. The buttons are built in their plain form here; _ShowStates later walks
 * _SECTIONS and puts each cell's button into the state its caption names.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

public sealed partial class FrameworkWidgetsView
{
    /// <summary>"PrimaryButtons": the section of primary buttons.</summary>
    public const string PRIMARY_SECTION = "PrimaryButtons";

    /// <summary>"SecondaryButtons": the section of secondary buttons.</summary>
    public const string SECONDARY_SECTION = "SecondaryButtons";

    /// <summary>"IconButtons": the section of icon buttons.</summary>
    public const string ICON_SECTION = "IconButtons";

    /// <summary>
    /// Height of the button alone; Grid adds the caption's 44, so a cell is 156 high.
    /// </summary>
    private const float _CELL_HEIGHT = 112;

    /// <summary>
    /// The sections _ShowStates visits. A button grid missing here would keep its captions, but its
    /// buttons would never be put into those states.
    /// </summary>
    private static readonly IReadOnlyList<string> _SECTIONS = [PRIMARY_SECTION, SECONDARY_SECTION, ICON_SECTION];

    /// <summary>Builds the sheet: three sections of buttons in their states, then a card with an avatar, a caption and the loader.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<FrameworkWidgetsView>(VIEW_NAME);
        var top = FrameworkStyle.TOP_BAR_HEIGHT;
        var states = ShowcaseSheet.StateNames();
        // Repeats Grid's own cell width for three columns, so a button fills its cell; the two
        // must change together.
        var wide = new Vector2((CONTENT_WIDTH - (2 * FrameworkStyle.SPACING)) / 3, _CELL_HEIGHT);
        var (primary, height) = ShowcaseSheet.Grid(PRIMARY_SECTION, ShowcaseTexts.PRIMARY_TITLE, top, 3, wide, states, (node, _) => Ui.PrimaryButton(node, ShowcaseTexts.PLAY));
        root.Add(primary);
        // Six states in three columns make two rows, so the height is 64 + 2 * (112 + 44 +
        // SPACE_S).
        top += height;
        var (secondary, secondaryHeight) = ShowcaseSheet.Grid(SECONDARY_SECTION, ShowcaseTexts.SECONDARY_TITLE, top, 3, wide, states, (node, _) => Ui.SecondaryButton(node, ShowcaseTexts.CANCEL));
        root.Add(secondary);
        top += secondaryHeight;
        // Six columns put all six states in a single row.
        var (icons, iconsHeight) = ShowcaseSheet.Grid(ICON_SECTION, ShowcaseTexts.ICON_TITLE, top, 6, new Vector2(100), states, (node, _) => Ui.IconButton(node, FrameworkStyle.ICON_REFRESH));
        root.Add(icons);
        top += iconsHeight + FrameworkStyle.SPACE_S;

        root.Add(ShowcaseSheet.Caption("CardsTitle", ShowcaseTexts.CARD_TITLE, top));
        top += ShowcaseSheet.SECTION_TITLE;
        var card = _Card(root, "SampleCard", top, 180);
        var avatar = Ui.Placed("Avatar", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(CARD_PADDING / 2, 0), new Vector2(132));
        // A radius of 66 on a 132 square makes a circle.
        Ui.AddImage(avatar, FrameworkStyle.LILAC, 66, raycastTarget: false);
        // Takes the first letter, "R" for "Ronde 2"; the range throws on an empty heading.
        avatar.Add(Ui.TextChild(ShowcaseTexts.CARD_HEADING[..1], FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true));
        card.Add(avatar);
        var heading = Ui.TextChild(ShowcaseTexts.CARD_HEADING, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, heavy: true, name: "Heading");
        // On the card's height of 180 the heading spans 40 to 90 and the caption below it 96 to
        // 150; the side insets of 200 leave room for the avatar and the loader.
        heading.RectTransform.Stretch(200, 40, 200, 90);
        card.Add(heading);
        var caption = Ui.TextChild(ShowcaseTexts.CARD_CAPTION, FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_TEXT, Alignment.UpperLeft, name: "Caption");
        caption.RectTransform.Stretch(200, 96, 200, 30);
        card.Add(caption);
        var loader = Ui.Placed("Loader", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-CARD_PADDING, 0), new Vector2(96));
        var turning = Ui.Stretched(ScreenLayout.SPINNER);
        turning.Add(Ui.SpinnerChild(FrameworkStyle.PRIMARY));
        loader.Add(turning);
        // Init runs after the spinner node is in the loader, the same order ShowcaseSheet.Preview
        // keeps.
        loader.AddComponent<LoaderItem>().Init();
        card.Add(loader);
        return root;
    }
}
