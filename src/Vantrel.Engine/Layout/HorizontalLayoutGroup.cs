namespace Vantrel.Engine.Layout;

/// <summary>Places the active children left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <inheritdoc/>
    protected override bool IsVertical => false;
}
