using Vantrel.Engine.Input;

namespace Vantrel.Client.UI.Framework;

public sealed partial class ViewsManager
{
    private ISelectHandler? _lastFocusedField;

    /// <summary>The text field to give the focus back to once a message box or popup closes: the focused one, else the one focused last on this screen while it can still take it; null when there is none.</summary>
    public ISelectHandler? FocusToRestore()
    {
        var selected = Engine.Events.Selected;
        if (selected is ITextInputHandler)
        {
            return selected;
        }

        return _lastFocusedField is { CanSelect: true } ? _lastFocusedField : null;
    }

    /// <summary>Gives the focus back to <paramref name="field"/> when it can still take it and no other text field took the focus meanwhile (a click on a button or the box itself does not count).</summary>
    public void RestoreFocus(ISelectHandler? field)
    {
        if (field == null || !field.CanSelect || Engine.Events.Selected is ITextInputHandler)
        {
            return;
        }

        Engine.Events.SetSelected(field);
    }

    /// <summary>The action, followed by handing the focus back to the field that had it when the box was shown; the action alone when no field had it.</summary>
    public Action? WithFocusReturn(Action? action)
    {
        var field = FocusToRestore();
        if (field == null)
        {
            return action;
        }

        return () =>
        {
            action?.Invoke();
            RestoreFocus(field);
        };
    }

    // Pressing a button takes the focus from the field the player was typing in; the field is remembered so a box the
    // button opens can hand the focus back.
    private void _RememberFocusedField()
    {
        if (Engine.Events.Selected is ITextInputHandler)
        {
            _lastFocusedField = Engine.Events.Selected;
        }
    }
}
