namespace Vantrel.Engine.Input;

/// <summary>A component that can hold the keyboard focus (the event system's selection).</summary>
public interface ISelectHandler
{
    /// <summary>True when the component accepts focus now (active and interactable).</summary>
    bool CanSelect { get; }

    /// <summary>True when Tab moves the focus to this component.</summary>
    bool TakesTabFocus { get; }

    /// <summary>Told when the component received the focus.</summary>
    void OnSelect();

    /// <summary>Told when the component lost the focus.</summary>
    void OnDeselect();
}
