using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Graphics;

/// <summary>Base of everything drawn: a colour, a state tint that buttons cross-fade, and whether it catches pointer events.</summary>
public abstract class Graphic : Component
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;
    private bool _tintIgnoresTimeScale = true;

    /// <summary>The graphic's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the graphic's rectangle receives pointer events.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint multiplied into the colour, set by state transitions.</summary>
    public Color Tint { get; private set; } = Color.White;

    /// <summary>Changes the tint over a duration (0 = at once), as selectable state transitions do.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true)
    {
        if (duration <= 0)
        {
            Tint = target;
            _tintFrom = _tintTo = target;
            _tintDuration = 0;
            return;
        }

        _tintFrom = Tint;
        _tintTo = target;
        _tintElapsed = 0;
        _tintDuration = duration;
        _tintIgnoresTimeScale = ignoreTimeScale;
        Node?.Engine?.TrackTintFade(this);
    }

    /// <summary>Adds this graphic's draw commands in node units.</summary>
    protected internal abstract void Populate(RenderContext context);

    /// <summary>The colour with the tint applied.</summary>
    protected Color FinalColor => Color * Tint;

    /// <inheritdoc/>
    protected override void OnEnable() => Node.GraphicComponent = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Node.GraphicComponent == this)
        {
            Node.GraphicComponent = null;
        }
    }

    internal void AdvanceTint(float scaledDelta, float unscaledDelta)
    {
        if (_tintDuration <= 0)
        {
            return;
        }

        _tintElapsed += _tintIgnoresTimeScale ? unscaledDelta : scaledDelta;
        var t = Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f);
        Tint = Color.Lerp(_tintFrom, _tintTo, t);
        if (t >= 1)
        {
            _tintDuration = 0;
        }
    }

    internal bool IsFadingTint => _tintDuration > 0;

    // True while the engine's list of tint fades holds this graphic.
    internal bool TintFadeTracked { get; set; }
}
