namespace Vantrel.Engine.Graphics;

/// <summary>What happens to lines that do not fit the text's rectangle vertically.</summary>
public enum TextOverflow
{
    /// <summary>Lines below the rectangle are still drawn.</summary>
    Overflow,

    /// <summary>Lines that do not fit entirely are left out.</summary>
    Truncate,
}
