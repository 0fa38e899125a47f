namespace Vantrel.Engine.Widgets;

/// <summary>How a selectable shows its state.</summary>
public enum Transition
{
    /// <summary>No visual change.</summary>
    None,

    /// <summary>The target graphic's tint cross-fades to the state's colour.</summary>
    ColorTint,
}
