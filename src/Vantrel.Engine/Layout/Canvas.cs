using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Layout;

/// <summary>Marks a top-level node as a screen canvas: it covers the screen, scaled by the canvas scaler on the same node.</summary>
public sealed class Canvas : Component
{
    /// <summary>True when the canvas sits directly under the scene root.</summary>
    public bool IsRoot => Node.Parent != null && Node.Parent == Node.Engine?.Scene;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = Node.GetComponent<CanvasScaler>();
            var engine = Node.Engine;
            return scaler == null || engine == null ? 1f : scaler.ComputeScaleFactor(engine.ScreenSize);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Node.RectTransform.Canvas = this;
        Node.RectTransform.MarkDirty();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Node.RectTransform.Canvas = null;
        Node.RectTransform.MarkDirty();
    }
}
