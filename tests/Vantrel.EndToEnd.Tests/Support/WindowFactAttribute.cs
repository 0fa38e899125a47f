using Vantrel.Engine.Raylib.Window;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>A fact that needs a display for a real window; it is skipped, with the reason, when no display answers.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once per test run: a display that does not answer costs the probe's retries only once.
    private static readonly Lazy<string?> _whyNoWindow = new(() =>
        DisplayProbe.WhyNoDisplay() is { } reason ? $"Window test skipped. {reason} Window tests need X11 or Xvfb." : null);

    /// <summary>Sets Skip when no display is available.</summary>
    public WindowFactAttribute() => Skip = WhyNoWindow;

    /// <summary>Why window tests cannot run here, or null when a display answers.</summary>
    public static string? WhyNoWindow => _whyNoWindow.Value;
}
