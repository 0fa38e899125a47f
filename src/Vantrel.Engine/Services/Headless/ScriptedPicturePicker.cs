namespace Vantrel.Engine.Services.Headless;

/// <summary>Answers picture requests with a path a test sets (null = cancelled).</summary>
public sealed class ScriptedPicturePicker : IPicturePicker
{
    /// <summary>The path handed to the next request.</summary>
    public string? NextPicture { get; set; }

    /// <summary>How many pictures were asked for.</summary>
    public int Requests { get; private set; }

    /// <inheritdoc/>
    public void PickPicture(Action<string?> onPicked)
    {
        Requests++;
        onPicked(NextPicture);
    }
}
