using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The second widget sheet of the showcase: the field and the switch row in each of their states.</summary>
public sealed partial class FrameworkFormsView : ShowcaseSheetView
{
    /// <summary>The sheet's view name.</summary>
    public const string VIEW_NAME = "FrameworkFormsView";

    /// <inheritdoc/>
    protected override void _ShowStates()
    {
        for (var i = 0; i < ShowcaseSheet.STATES.Count; i++)
        {
            var state = ShowcaseSheet.STATES[i];
            var field = _Item<InputField>(FIELDS_SECTION, i);
            if (state is SelectionState.Selected or SelectionState.Disabled)
            {
                field?.Text = ShowcaseTexts.FIELD_TEXT;
            }

            ShowcaseSheet.Preview(field, state);

            // A switch has no loading state; its last cell shows it on instead.
            var toggle = _Item<Toggle>(SWITCHES_SECTION, i);
            if (state == null)
            {
                toggle?.SetIsOnWithoutNotify(true);
            }
            else
            {
                ShowcaseSheet.Preview(toggle, state);
            }
        }
    }
}
