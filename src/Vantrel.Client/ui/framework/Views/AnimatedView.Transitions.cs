using System.Numerics;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

public partial class AnimatedView
{
    /// <summary>Seconds of the screens' fade-and-slide.</summary>
    public const float SCREEN_TRANSITION_DURATION = 0.25f;

    /// <summary>Units a screen slides while it fades.</summary>
    public const float SCREEN_SLIDE_DISTANCE = 24f;

    private Vector2? _restOffsetMin;
    private Vector2 _restOffsetMax;

    /// <summary>Fades the view in from transparent while it slides up 24 units into place (0.25 s, ease-out quad, real time), then runs <paramref name="onComplete"/>.</summary>
    /// <remarks>For subclasses whose show animation is the house fade-and-slide: call it from <see cref="View._StartShowAnimation"/> with <see cref="View._HandleShowAnimationCompleted"/>.</remarks>
    protected void _FadeSlideIn(Action onComplete)
    {
        _Transition(0, 1, Ease.OutQuad, onComplete);
    }

    /// <summary>Fades the view out while it slides down 24 units (0.25 s, ease-in quad, real time), then runs <paramref name="onComplete"/>; the view is back in place afterwards.</summary>
    protected void _FadeSlideOut(Action onComplete)
    {
        _Transition(1, 0, Ease.InQuad, () =>
        {
            _Place(1);
            onComplete();
        });
    }

    private void _Transition(float from, float to, Ease ease, Action onComplete)
    {
        var group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        var rt = Node.RectTransform;
        _restOffsetMin ??= rt.OffsetMin;
        if (_restOffsetMin == rt.OffsetMin)
        {
            _restOffsetMax = rt.OffsetMax;
        }

        Engine.Tweens.Cancel(Node);
        _Apply(group, from);
        Engine.Tweens.Value(Node, from, to, SCREEN_TRANSITION_DURATION)
            .SetEase(ease)
            .SetIgnoreTimeScale()
            .OnUpdate(v => _Apply(group, v))
            .OnComplete(onComplete);
    }

    private void _Apply(CanvasGroup group, float visibility)
    {
        group.Alpha = visibility;
        _Place(visibility);
    }

    // Fully visible is the layout's own place; hidden is the slide distance below it.
    private void _Place(float visibility)
    {
        if (_restOffsetMin is not { } min)
        {
            return;
        }

        var slide = new Vector2(0, SCREEN_SLIDE_DISTANCE * (1 - visibility));
        Node.RectTransform.SetOffsets(min + slide, _restOffsetMax + slide);
    }
}
