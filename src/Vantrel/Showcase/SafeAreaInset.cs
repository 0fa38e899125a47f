/*
 * Compares the engine's safe area and screen size with the last applied pair on each update, and
 * rewrites the node's anchors and offsets only when they differ.
 */
using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Showcase;

/// <summary>Keeps a full-canvas node inside the engine's safe area by turning the area's pixel insets into offsets.</summary>
public sealed class SafeAreaInset : Component
{
    private (Rect Area, Vector2 Screen) _applied;

    /// <inheritdoc/>
    protected override void Update()
    {
        var engine = Node.Engine;
        var canvas = Node.GetComponentInParent<Canvas>();
        // Without an engine or canvas nothing is recorded, so a later update tries again.
        if (engine == null || canvas == null || (engine.SafeArea, engine.ScreenSize) == _applied)
        {
            return;
        }
        _applied = (engine.SafeArea, engine.ScreenSize);
        var scale = canvas.ScaleFactor;
        var screen = engine.ScreenSize;
        var safe = engine.SafeArea;
        Node.RectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        // Pixels become canvas units; right and bottom are negative, measured inward: screen 1080,
        // safe right 1040, scale 2 gives -20.
        Node.RectTransform.SetOffsets(
            new Vector2(safe.Left / scale, safe.Top / scale),
            new Vector2(-(screen.X - safe.Right) / scale, -(screen.Y - safe.Bottom) / scale));
    }
}
