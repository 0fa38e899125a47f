namespace Vantrel.Engine.Layout;

/// <summary>A component told when its node's rectangle changed size in a layout pass (texts re-wrap, scroll views re-clamp).</summary>
public interface IRectSizeListener
{
    /// <summary>Called during the layout pass after the node's rectangle got a new size.</summary>
    void OnRectSizeChanged();
}
