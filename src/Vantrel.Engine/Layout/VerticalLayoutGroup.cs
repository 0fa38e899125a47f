namespace Vantrel.Engine.Layout;

/// <summary>Stacks the active children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <inheritdoc/>
    protected override bool IsVertical => true;
}
