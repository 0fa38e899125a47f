using System.Numerics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

public sealed partial class FrameworkRowsView
{
    /// <summary>"Rows": the section of list rows.</summary>
    public const string ROWS_SECTION = "Rows";

    /// <summary>"MessageBox": the sample message box.</summary>
    public const string MESSAGE_BOX = "MessageBox";

    /// <summary>Builds the sheet: a list row in six states, then the message box the game asks with.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<FrameworkRowsView>(VIEW_NAME);
        var top = FrameworkStyle.TOP_BAR_HEIGHT;
        var half = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
        var (rows, height) = ShowcaseSheet.Grid(ROWS_SECTION, ShowcaseTexts.ROWS_TITLE, top, 2, new Vector2(half, RowWidgets.ROW_HEIGHT), ShowcaseSheet.StateNames(),
            (node, _) => node.Add(RowWidgets.ListButton(LIST_ROW, FrameworkStyle.ICON_PROFILE, ShowcaseTexts.ROW_LABEL, static () => { }, half)));
        root.Add(rows);
        top += height + FrameworkStyle.SPACE_S;

        root.Add(ShowcaseSheet.Caption("MessageTitle", ShowcaseTexts.MESSAGE_TITLE, top));
        top += ShowcaseSheet.SECTION_TITLE + FrameworkStyle.SPACING;
        // The popup's own template, placed on the sheet instead of over the overlay; the pointer passes through it.
        var box = PopupLayout.BuildConfirmPopup();
        box.Name = MESSAGE_BOX;
        var size = box.RectTransform.SizeDelta;
        box.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), size);
        box.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        root.Add(box);
        return root;
    }

    /// <summary>"ListRow": the list row inside a cell's item.</summary>
    public const string LIST_ROW = "ListRow";
}
