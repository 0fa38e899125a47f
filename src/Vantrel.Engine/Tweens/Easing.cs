namespace Vantrel.Engine.Tweens;

/// <summary>The easing functions (Penner's formulas) mapping progress 0..1 to eased progress.</summary>
public static class Easing
{
    /// <summary>The overshoot constant of the back easings (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of progress t for the curve.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + ((4f - (2f * t)) * t),
        Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
        Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * (t - 1f) * (t - 1f)),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    private static float Cube(float x) => x * x * x;
}
