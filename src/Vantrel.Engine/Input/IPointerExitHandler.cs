namespace Vantrel.Engine.Input;

/// <summary>Told when the pointer leaves the node and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerExit(PointerEvent e);
}
