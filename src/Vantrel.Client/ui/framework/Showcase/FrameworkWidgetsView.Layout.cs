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

    private const float _CELL_HEIGHT = 112;
    private const float _CAPTION_HEIGHT = 44;
    private const float _SECTION_TITLE = 64;

    private static readonly IReadOnlyList<string> _SECTIONS = [PRIMARY_SECTION, SECONDARY_SECTION, ICON_SECTION];

    /// <summary>Builds the sheet: three sections of buttons in their states, then a card, fields, pictures and the loader.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<FrameworkWidgetsView>(VIEW_NAME);
        var top = FrameworkStyle.TOP_BAR_HEIGHT;
        var columns = 3;
        var cell = (CONTENT_WIDTH - ((columns - 1) * FrameworkStyle.SPACING)) / columns;
        var gridHeight = _SECTION_TITLE + (2 * (_CELL_HEIGHT + _CAPTION_HEIGHT + FrameworkStyle.SPACE_S));
        var wide = new Vector2(cell, _CELL_HEIGHT);
        root.Add(_Section(PRIMARY_SECTION, ShowcaseTexts.PRIMARY_TITLE, top, cell, columns, wide, node => Ui.PrimaryButton(node, ShowcaseTexts.PLAY)));
        top += gridHeight;
        root.Add(_Section(SECONDARY_SECTION, ShowcaseTexts.SECONDARY_TITLE, top, cell, columns, wide, node => Ui.SecondaryButton(node, ShowcaseTexts.CANCEL)));
        top += gridHeight;
        var round = new Vector2(100);
        root.Add(_Section(ICON_SECTION, ShowcaseTexts.ICON_TITLE, top, (CONTENT_WIDTH - (5 * FrameworkStyle.SPACING)) / 6, 6, round, node => Ui.IconButton(node, FrameworkStyle.ICON_REFRESH)));
        top += _SECTION_TITLE + round.Y + _CAPTION_HEIGHT + FrameworkStyle.SPACE_L;

        root.Add(_Caption("CardsTitle", ShowcaseTexts.CARD_TITLE, top));
        top += _SECTION_TITLE;
        var card = _Card(root, "SampleCard", top, 180);
        var avatar = Ui.Placed("Avatar", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(CARD_PADDING / 2, 0), new Vector2(132));
        Ui.AddImage(avatar, FrameworkStyle.LILAC, 66, raycastTarget: false);
        avatar.Add(Ui.TextChild(ShowcaseTexts.CARD_HEADING[..1], FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true));
        card.Add(avatar);
        var heading = Ui.TextChild(ShowcaseTexts.CARD_HEADING, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, heavy: true, name: "Heading");
        heading.RectTransform.Stretch(200, 40, 200, 90);
        card.Add(heading);
        var caption = Ui.TextChild(ShowcaseTexts.CARD_CAPTION, FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_TEXT, Alignment.UpperLeft, name: "Caption");
        caption.RectTransform.Stretch(200, 96, 200, 30);
        card.Add(caption);
        var loader = Ui.Placed("Loader", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-CARD_PADDING, 0), new Vector2(96));
        var turning = Ui.Stretched(ScreenLayout.SPINNER);
        turning.Add(Ui.SpinnerChild(FrameworkStyle.PRIMARY));
        loader.Add(turning);
        loader.AddComponent<LoaderItem>().Init();
        card.Add(loader);
        top += 180 + FrameworkStyle.SPACE_L;

        root.Add(_At(_Field("FieldNormal", ShowcaseTexts.FIELD_HINT), top));
        top += FIELD_HEIGHT + FrameworkStyle.SPACING;
        var focused = _At(_Field("FieldFilled", ShowcaseTexts.FIELD_HINT), top);
        focused.GetComponent<InputField>()!.Text = ShowcaseTexts.FIELD_TEXT;
        root.Add(focused);
        return root;
    }

    private static string _CellName(int index) => "Cell" + index;

    private static Node _Caption(string name, string text, float top)
    {
        var title = _Row(name, top, _SECTION_TITLE);
        Ui.AddText(title, text, FrameworkStyle.BODY_SIZE, FrameworkStyle.PRIMARY, Alignment.MiddleLeft, heavy: true);
        return title;
    }

    private static Node _Section(string name, string title, float top, float cell, int columns, Vector2 buttonSize, Action<Node> build)
    {
        var section = Ui.Stretched(name);
        section.Add(_Caption("Title", title, top));
        var start = -CONTENT_WIDTH / 2;
        for (var i = 0; i < STATES.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var x = start + (column * (cell + FrameworkStyle.SPACING));
            var y = top + _SECTION_TITLE + (row * (_CELL_HEIGHT + _CAPTION_HEIGHT + FrameworkStyle.SPACE_S));
            var holder = Ui.Placed(_CellName(i), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(x, y), new Vector2(cell, buttonSize.Y + _CAPTION_HEIGHT));
            var button = Ui.Placed("Button", new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, buttonSize);
            build(button);
            holder.Add(button);
            var label = Ui.TextChild(_StateName(STATES[i]), FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_LIGHT_TEXT, Alignment.LowerCenter, name: "State");
            holder.Add(label);
            section.Add(holder);
        }

        return section;
    }

    private static string _StateName(SelectionState? state) => state switch
    {
        SelectionState.Normal => ShowcaseTexts.NORMAL,
        SelectionState.Highlighted => ShowcaseTexts.HOVER,
        SelectionState.Pressed => ShowcaseTexts.PRESSED,
        SelectionState.Selected => ShowcaseTexts.FOCUSED,
        SelectionState.Disabled => ShowcaseTexts.DISABLED,
        _ => ShowcaseTexts.LOADING,
    };
}
