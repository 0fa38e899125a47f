namespace Vantrel.Engine.Input;

/// <summary>Receives wheel movement over the node.</summary>
public interface IScrollHandler
{
    /// <summary>Handles the event.</summary>
    void OnScroll(PointerEvent e);
}
