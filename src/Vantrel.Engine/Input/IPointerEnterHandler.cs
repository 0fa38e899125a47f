namespace Vantrel.Engine.Input;

/// <summary>Told when the pointer comes over the node or its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerEnter(PointerEvent e);
}
