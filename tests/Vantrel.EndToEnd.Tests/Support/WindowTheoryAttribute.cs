namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>A theory that needs a display for a real window; it is skipped, with the reason, when no display answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <summary>Sets Skip when no display is available.</summary>
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.WhyNoWindow;
}
