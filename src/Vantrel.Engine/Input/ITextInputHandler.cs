namespace Vantrel.Engine.Input;

/// <summary>Receives typed characters while the component has keyboard focus.</summary>
public interface ITextInputHandler
{
    /// <summary>Handles the event.</summary>
    void OnTextInput(string text);
}
