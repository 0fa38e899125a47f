namespace Vantrel.Engine.Input;

/// <summary>Told when a press on the node moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnBeginDrag(PointerEvent e);
}
