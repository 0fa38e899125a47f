namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>A theory that needs a display for a real window; it is skipped when DISPLAY is not set.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets Skip when no display is available.</summary>
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = WindowFactAttribute.NoDisplay;
        }
    }
}
