namespace Vantrel.Engine.Input;

/// <summary>Receives every pointer move of a drag; nodes with this handler turn presses into drags.</summary>
public interface IDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnDrag(PointerEvent e);
}
