namespace Vantrel.Engine.Input;

/// <summary>Receives the release of a press this node received.</summary>
public interface IPointerUpHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerUp(PointerEvent e);
}
