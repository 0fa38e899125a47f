namespace Vantrel.Engine.Services;

/// <summary>Shows native modal message boxes; the callbacks run on the main thread.</summary>
public interface IMessageBoxService
{
    /// <summary>Shows the box above everything; several boxes queue up, the newest on top.</summary>
    void Show(MessageBoxRequest request);
}
