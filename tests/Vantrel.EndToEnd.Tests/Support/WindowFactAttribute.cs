namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>A fact that needs a display for a real window; it is skipped when DISPLAY is not set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The reason window tests give when they are skipped.</summary>
    public const string NoDisplay = "No display (DISPLAY is not set); window tests need X11 or Xvfb.";

    /// <summary>Sets Skip when no display is available.</summary>
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = NoDisplay;
        }
    }
}
