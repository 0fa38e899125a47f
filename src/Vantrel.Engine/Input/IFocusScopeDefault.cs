namespace Vantrel.Engine.Input;

/// <summary>A component on a focus scope's node (a dialog over the screen) that names its default widget: Enter presses it while nothing has the focus, and the first Tab puts the focus on it.</summary>
public interface IFocusScopeDefault
{
    /// <summary>The default widget, or null when the dialog has none.</summary>
    ISelectHandler? DefaultSelection { get; }
}
