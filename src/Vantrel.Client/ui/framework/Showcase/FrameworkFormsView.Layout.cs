using System.Numerics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

public sealed partial class FrameworkFormsView
{
    /// <summary>"Fields": the section of fields.</summary>
    public const string FIELDS_SECTION = "Fields";

    /// <summary>"Switches": the section of switch rows.</summary>
    public const string SWITCHES_SECTION = "Switches";

    /// <summary>Builds the sheet: a field in six states, then a switch row in five states and switched on.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<FrameworkFormsView>(VIEW_NAME);
        var top = FrameworkStyle.TOP_BAR_HEIGHT;
        var half = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
        var (fields, height) = ShowcaseSheet.Grid(FIELDS_SECTION, ShowcaseTexts.FIELDS_TITLE, top, 2, new Vector2(half, FIELD_HEIGHT), ShowcaseSheet.StateNames(),
            (node, _) => Ui.Field(node, ShowcaseTexts.FIELD_HINT));
        root.Add(fields);
        top += height + FrameworkStyle.SPACE_S;

        string[] switchStates = [.. ShowcaseSheet.StateNames().SkipLast(1), ShowcaseTexts.ON];
        var (switches, _) = ShowcaseSheet.Grid(SWITCHES_SECTION, ShowcaseTexts.SWITCHES_TITLE, top, 2, new Vector2(half, RowWidgets.ROW_HEIGHT), switchStates,
            (node, i) => node.Add(RowWidgets.ToggleRow(SWITCH_ROW, FrameworkStyle.ICON_SOUND, ShowcaseTexts.SWITCH_LABEL, half)));
        root.Add(switches);
        return root;
    }

    /// <summary>"SwitchRow": the switch row inside a cell's item.</summary>
    public const string SWITCH_ROW = "SwitchRow";
}
