namespace Vantrel.Engine.Input;

/// <summary>Receives key presses while the component has keyboard focus.</summary>
public interface IKeyHandler
{
    /// <summary>Handles the event.</summary>
    void OnKey(KeyPress key);
}
