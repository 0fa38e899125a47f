namespace Vantrel.Engine.Raylib.Window;

/// <summary>A drawn frame encoded as PNG.</summary>
public sealed record CapturedFrame(byte[] Png, int Width, int Height);
