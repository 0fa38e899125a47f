namespace Vantrel.Engine.Services;

/// <summary>Lets the player choose a picture file.</summary>
public interface IPicturePicker
{
    /// <summary>Asks for a picture; the callback gets the file path or null when cancelled, on the main thread.</summary>
    void PickPicture(Action<string?> onPicked);
}
