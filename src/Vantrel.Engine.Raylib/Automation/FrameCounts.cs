namespace Vantrel.Engine.Raylib.Automation;

/// <summary>How many frames the window loop has run, and how many of them it drew (a frame that would draw what is already on screen is not drawn).</summary>
public readonly record struct FrameCounts(long Run, long Painted);
