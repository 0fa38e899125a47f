using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Tweens;

/// <summary>A running animation from 0 to 1 over a duration after a delay; configure it with the chained setters right after creating it.</summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly Action? _capture;
    private Action? _onStart;
    private Action<float>? _onUpdate;
    private Action? _onComplete;
    private double _elapsed;

    internal Tween(Node? target, float duration, Action<float> apply, Action? capture, Func<float, float> value)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        _apply = apply;
        _capture = capture;
        Value = value;
    }

    /// <summary>The node whose destruction or cancellation stops the tween; null for a free-standing value tween.</summary>
    public Node? Target { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The easing curve.</summary>
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>When true the tween runs on real time, unaffected by the time scale.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>True once the delay has passed.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True until the tween completes or is cancelled.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Func<float, float> Value { get; }

    internal long CreatedFrame { get; set; } = -1;

    /// <summary>Sets the delay in seconds.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Makes the tween run on real time.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>Runs once when the delay has passed, before the first update.</summary>
    public Tween OnStart(Action handler)
    {
        _onStart += handler;
        return this;
    }

    /// <summary>Runs on every update with the tween's current value (for scale and colour tweens the eased progress).</summary>
    public Tween OnUpdate(Action<float> handler)
    {
        _onUpdate += handler;
        return this;
    }

    /// <summary>Runs once after the final update.</summary>
    public Tween OnComplete(Action handler)
    {
        _onComplete += handler;
        return this;
    }

    /// <summary>Stops the tween where it is, without completing it.</summary>
    public void Cancel() => IsRunning = false;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (Target != null && Target.IsDestroyed)
        {
            IsRunning = false;
            return;
        }

        _elapsed += IgnoreTimeScale ? unscaledDelta : scaledDelta;
        if (_elapsed < Delay)
        {
            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            _capture?.Invoke();
            _onStart?.Invoke();
            if (!IsRunning)
            {
                return;
            }
        }

        var t = Duration <= 0 ? 1f : (float)Math.Min(1.0, (_elapsed - Delay) / Duration);
        var eased = Easing.Evaluate(Ease, t);
        _apply(eased);
        _onUpdate?.Invoke(Value(eased));
        if (t >= 1f && IsRunning)
        {
            IsRunning = false;
            _onComplete?.Invoke();
        }
    }
}
