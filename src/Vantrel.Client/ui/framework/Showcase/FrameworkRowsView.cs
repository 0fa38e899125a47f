using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The third widget sheet of the showcase: the list row in each of its states and the message box with its buttons.</summary>
public sealed partial class FrameworkRowsView : ShowcaseSheetView
{
    /// <summary>The sheet's view name.</summary>
    public const string VIEW_NAME = "FrameworkRowsView";

    /// <inheritdoc/>
    protected override void _ShowStates()
    {
        for (var i = 0; i < ShowcaseSheet.STATES.Count; i++)
        {
            ShowcaseSheet.Preview(_Item<GameButton>(ROWS_SECTION, i), ShowcaseSheet.STATES[i]);
        }

        // The box as the keyboard finds it: its safe answer ringed, the other under the pointer.
        var box = Node.Find(MESSAGE_BOX);
        box?.Find(PopupLayout.HEADER_TEXT)?.GetComponent<Text>()?.Content = ShowcaseTexts.MESSAGE_HEADING;
        box?.Find(PopupLayout.MESSAGE_TEXT)?.GetComponent<Text>()?.Content = ShowcaseTexts.MESSAGE_TEXT;
        box?.Find(PopupLayout.CANCEL_BUTTON_TEXT)?.GetComponent<Text>()?.Content = ShowcaseTexts.MESSAGE_NO;
        box?.Find(PopupLayout.CONFIRM_BUTTON_TEXT)?.GetComponent<Text>()?.Content = ShowcaseTexts.MESSAGE_YES;
        box?.Find(PopupLayout.CANCEL_BUTTON)?.GetComponent<GameButton>()?.PreviewState(SelectionState.Selected);
        box?.Find(PopupLayout.CONFIRM_BUTTON)?.GetComponent<GameButton>()?.PreviewState(SelectionState.Highlighted);
    }
}
