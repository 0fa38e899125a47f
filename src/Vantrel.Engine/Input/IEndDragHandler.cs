namespace Vantrel.Engine.Input;

/// <summary>Told when a drag ends with the release.</summary>
public interface IEndDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnEndDrag(PointerEvent e);
}
