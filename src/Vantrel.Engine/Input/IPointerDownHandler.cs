namespace Vantrel.Engine.Input;

/// <summary>Receives a press that began on this node or a child without its own handler.</summary>
public interface IPointerDownHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerDown(PointerEvent e);
}
