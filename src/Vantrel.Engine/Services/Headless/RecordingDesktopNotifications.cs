namespace Vantrel.Engine.Services.Headless;

/// <summary>Records notifications instead of showing them; the window's focus is set by the test.</summary>
public sealed class RecordingDesktopNotifications : IDesktopNotifications
{
    private readonly List<(string Title, string Message)> _shown = [];

    /// <inheritdoc/>
    public bool WindowHasFocus { get; set; } = true;

    /// <summary>The notifications shown, in order.</summary>
    public IReadOnlyList<(string Title, string Message)> Shown => _shown;

    /// <inheritdoc/>
    public void Show(string title, string message) => _shown.Add((title, message));
}
