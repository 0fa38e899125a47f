using System.Numerics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Layout;

/// <summary>Scales a canvas so its reference resolution fits the screen, blending between matching width and height.</summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _referenceResolution = new(1080, 1920);
    private float _match;

    /// <summary>The canvas size in units the layout is designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (_referenceResolution != value)
            {
                _referenceResolution = value;
                Node?.RectTransform.MarkDirty();
            }
        }
    }

    /// <summary>0 matches the width, 1 the height; values between blend logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            if (_match != value)
            {
                _match = Math.Clamp(value, 0f, 1f);
                Node?.RectTransform.MarkDirty();
            }
        }
    }

    /// <summary>Screen pixels per canvas unit for a screen of the given pixel size.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || _referenceResolution.X <= 0 || _referenceResolution.Y <= 0)
        {
            return 1f;
        }

        var logW = MathF.Log2(screen.X / _referenceResolution.X);
        var logH = MathF.Log2(screen.Y / _referenceResolution.Y);
        return MathF.Pow(2, logW + ((logH - logW) * _match));
    }
}
