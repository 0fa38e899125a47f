using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Widgets;

/// <summary>Clips drawing and pointer hits of the node's children to its rectangle.</summary>
public sealed class RectMask : Component
{
    /// <inheritdoc/>
    protected override void OnEnable() => Node.Mask = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Node.Mask == this)
        {
            Node.Mask = null;
        }
    }
}
