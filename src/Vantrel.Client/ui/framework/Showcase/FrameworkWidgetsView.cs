namespace Vantrel.Client.UI.Framework;

/// <summary>The first widget sheet of the showcase: every kind of button in each of its states, and a card.</summary>
public sealed partial class FrameworkWidgetsView : ShowcaseSheetView
{
    /// <summary>The widget sheet's view name.</summary>
    public const string VIEW_NAME = "FrameworkWidgetsView";

    /// <inheritdoc/>
    protected override void _ShowStates()
    {
        foreach (var section in _SECTIONS)
        {
            for (var i = 0; i < ShowcaseSheet.STATES.Count; i++)
            {
                ShowcaseSheet.Preview(_Item<GameButton>(section, i), ShowcaseSheet.STATES[i]);
            }
        }
    }
}
