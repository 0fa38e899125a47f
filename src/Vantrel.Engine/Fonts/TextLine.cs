namespace Vantrel.Engine.Fonts;

/// <summary>One laid-out line: a range of the source text and its width in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
