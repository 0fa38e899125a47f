using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>Keeps the layout inside the screen's safe area and between the widest and narrowest supported aspects.</summary>
public sealed class CanvasSafeAreaFitter : Component
{
    private RectTransform? _rectTransform;
    private Vector2 _usedSafeAreaSize;
    private bool _initialized;

    /// <summary>The screen canvas's scaler, whose reference resolution is adjusted (a layout setting).</summary>
    public CanvasScaler? _canvasScaler { get; set; }

    /// <summary>Reference size of the widest supported layout (a layout setting).</summary>
    public Vector2 _widestReferenceResolution { get; set; }

    /// <summary>Reference size of the narrowest supported layout (a layout setting).</summary>
    public Vector2 _narrowestReferenceResolution { get; set; }

    /// <summary>Children of the safe area that must still cover the whole screen (a layout setting).</summary>
    public List<RectTransform> _fullScreenSizeChildren { get; set; } = [];

    /// <summary>The safe area's pixel size at the last fit.</summary>
    public Vector2 usedSafeAreaSize => _usedSafeAreaSize;

    /// <summary>Sets the canvas's reference resolution and the safe-area object's offsets from the engine's safe area and screen size.</summary>
    public void FitSafeArea()
    {
        if (!_initialized)
        {
            _rectTransform = Node.RectTransform;
            _initialized = true;
        }

        var wide = _widestReferenceResolution;
        var narrow = _narrowestReferenceResolution;
        if (_canvasScaler == null || _rectTransform == null || wide.X == 0 || wide.Y == 0 || narrow.X == 0 || narrow.Y == 0)
        {
            return;
        }

        var safe = Engine.SafeArea;
        var screen = Engine.ScreenSize;
        var safeAspect = safe.Width / safe.Height;
        var wideAspect = wide.X / wide.Y;
        var narrowAspect = narrow.X / narrow.Y;
        var screenAspect = screen.X / screen.Y;
        var clampedAspect = Math.Clamp(safeAspect, narrowAspect, wideAspect);

        var referenceY = safeAspect > wideAspect ? wide.Y * screen.Y / safe.Height
            : screenAspect < wideAspect ? wide.X / screenAspect
            : wide.Y;
        _canvasScaler.ReferenceResolution = new Vector2(wide.X, referenceY);

        var height = wide.X / clampedAspect;
        var y = 0f;
        if (safeAspect < clampedAspect)
        {
            y = ((wide.X / safeAspect) - height) * 0.5f;
        }

        if (safeAspect > screenAspect)
        {
            // The safe area's distance from the bottom of the screen; screen rectangles run top-down.
            var bottomInset = screen.Y - safe.Bottom;
            y += bottomInset / screen.Y * referenceY;
        }

        // Measured from the bottom: the layout starts y above the bottom edge and is height tall.
        // Rect transforms here run top-down, so the top inset is the min offset and the bottom one the max.
        var lower = y;
        var upper = height + y - referenceY;
        _rectTransform.SetOffsets(new Vector2(0, -upper), new Vector2(0, -lower));
        _usedSafeAreaSize = safe.Size;
        foreach (var child in _fullScreenSizeChildren)
        {
            child.SetOffsets(new Vector2(0, upper), new Vector2(0, lower));
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_initialized && Engine.SafeArea.Size != _usedSafeAreaSize)
        {
            FitSafeArea();
        }
    }
}
