using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using EngineColor = Vantrel.Engine.Mathematics.Color;

namespace Vantrel.Engine.Tweens;

/// <summary>Creates and advances tweens once per frame; tweens of a destroyed node stop.</summary>
public sealed class TweenScheduler
{
    private readonly List<Tween> _tweens = [];

    // The tweens of each node, so cancelling or asking about one node's tweens does not look through every tween
    // (a long list reveals each of its hundreds of rows with a tween of its own).
    private readonly Dictionary<Node, List<Tween>> _byTarget = [];
    private readonly Core.EngineClock _clock;

    private readonly Action<Exception> _report;

    internal TweenScheduler(Core.EngineClock clock, Action<Exception> report)
    {
        _clock = clock;
        _report = report;
    }

    /// <summary>The number of running tweens.</summary>
    public int Count => _tweens.Count;

    /// <summary>A tween of a number from one value to another; read it in OnUpdate.</summary>
    public Tween Value(Node? target, float from, float to, float duration) =>
        Add(new Tween(target, duration, static _ => { }, null, e => from + ((to - from) * e)));

    /// <summary>A tween of the node's scale from its scale at the start to the target.</summary>
    public Tween Scale(Node target, Vector2 to, float duration)
    {
        var from = Vector2.One;
        var rt = target.RectTransform;
        return Add(new Tween(target, duration, e => rt.LocalScale = from + ((to - from) * e), () => from = rt.LocalScale, e => e));
    }

    /// <summary>A tween of a graphic's colour from its colour at the start to the target.</summary>
    public Tween Color(Graphic target, EngineColor to, float duration)
    {
        var from = target.Color;
        return Add(new Tween(target.Node, duration, e => target.Color = EngineColor.Lerp(from, to, e), () => from = target.Color, e => e));
    }

    /// <summary>Stops every tween of the node without completing them.</summary>
    public void Cancel(Node target)
    {
        if (_byTarget.TryGetValue(target, out var tweens))
        {
            foreach (var t in tweens)
            {
                t.Cancel();
            }
        }
    }

    /// <summary>True while the node has a running tween.</summary>
    public bool IsTweening(Node target) => _byTarget.TryGetValue(target, out var tweens) && tweens.Exists(static t => t.IsRunning);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];

            // A tween made during this frame starts counting with the next one, wherever in the frame it was made.
            if (t.IsRunning && t.CreatedFrame != _clock.FrameCount)
            {
                try
                {
                    t.Advance(scaledDelta, unscaledDelta);
                }
                catch (Exception e)
                {
                    // A tween whose callback failed is dropped so it cannot fail every frame.
                    t.Cancel();
                    _report(e);
                }
            }
        }

        // Each tween that ended leaves its own node's list; the lists of nodes whose tweens run on are not looked at.
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsRunning)
            {
                _tweens[kept++] = t;
            }
            else if (t.Target is { } target && _byTarget.TryGetValue(target, out var tweens) && tweens.Remove(t) && tweens.Count == 0)
            {
                _byTarget.Remove(target);
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private Tween Add(Tween tween)
    {
        tween.CreatedFrame = _clock.FrameCount;
        _tweens.Add(tween);
        if (tween.Target is { } target)
        {
            if (!_byTarget.TryGetValue(target, out var tweens))
            {
                _byTarget[target] = tweens = [];
            }
            tweens.Add(tween);
        }
        return tween;
    }
}
