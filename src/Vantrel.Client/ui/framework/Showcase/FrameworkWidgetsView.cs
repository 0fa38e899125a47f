using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The widget sheet of the showcase: every shared widget in each of its states, side by side.</summary>
public sealed partial class FrameworkWidgetsView : ScreenView
{
    /// <summary>The widget sheet's view name.</summary>
    public const string VIEW_NAME = "FrameworkWidgetsView";

    /// <summary>The states shown for each kind of button, in order.</summary>
    public static readonly IReadOnlyList<SelectionState?> STATES =
    [
        SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Selected, SelectionState.Disabled, null,
    ];

    private static readonly TopBarDeclaration _TOP_BAR = new(
        TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.Refresh | TopBarButtons.Settings, LevelBar: true);

    /// <summary>The logo with the level bar, back, refresh and settings.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _HandlePrepareForShowCompleted();
    }

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();

        // Unlocking recomputes every button's state, so the previews go on afterwards.
        foreach (var section in _SECTIONS)
        {
            for (var i = 0; i < STATES.Count; i++)
            {
                var button = Node.Find(section + "/" + _CellName(i) + "/Button")?.GetComponent<GameButton>();
                switch (STATES[i])
                {
                    case null:
                        button?.SetLoading(true);
                        break;
                    case SelectionState.Disabled:
                        button?.Interactable = false;
                        break;
                    case { } state:
                        button?.PreviewState(state);
                        break;
                }
            }
        }
    }
}
