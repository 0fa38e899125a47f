namespace Vantrel.Engine.Widgets;

/// <summary>The visual state of a selectable.</summary>
public enum SelectionState
{
    /// <summary>Idle.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Held down.</summary>
    Pressed,

    /// <summary>It has the focus.</summary>
    Selected,

    /// <summary>Not interactable.</summary>
    Disabled,
}
