using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;

namespace Vantrel.Client.UI.Framework;

/// <summary>A full-screen image that fades between an invisible and a visible colour.</summary>
public sealed class FadeOverlay : Component
{
    /// <summary>Seconds of one fade.</summary>
    public const float _FADE_DURATION = 0.25f;

    private Image? _image;
    private Tween? _tween;

    /// <summary>Raised when a fade-in has finished.</summary>
    public event Action? OnFadeInCompleted;

    /// <summary>Raised when a fade-out has finished.</summary>
    public event Action? OnFadeOutCompleted;

    /// <summary>The fully faded-in colour (a layout setting).</summary>
    public Color _visibleColor { get; set; } = Color.FromHex("#1B1464");

    /// <summary>The faded-out colour (a layout setting).</summary>
    public Color _invisibleColor { get; set; } = Color.FromHex("#1B1464").WithAlpha(0);

    /// <summary>Finds the image.</summary>
    public void Init()
    {
        _image = Node.GetComponent<Image>();
    }

    /// <summary>Fades from the invisible to the visible colour in 0.25 s (ease-out quad), then raises <see cref="OnFadeInCompleted"/>.</summary>
    public void StartFadeInAnimation()
    {
        StartFade(0, 1, Ease.OutQuad, () =>
        {
            SetColor(_visibleColor);
            OnFadeInCompleted?.Invoke();
        });
        SetColor(_invisibleColor);
    }

    /// <summary>Fades from the visible to the invisible colour in 0.25 s (ease-in quad), deactivates, then raises <see cref="OnFadeOutCompleted"/>.</summary>
    public void StartFadeOutAnimation()
    {
        StartFade(1, 0, Ease.InQuad, () =>
        {
            SetColor(_invisibleColor);
            Node.SetActive(false);
            OnFadeOutCompleted?.Invoke();
        });
        SetColor(_visibleColor);
    }

    /// <summary>Stops any fade, activates the image and shows the visible colour.</summary>
    public void SnapToFadedIn()
    {
        _tween?.Cancel();
        Node.SetActive(true);
        SetColor(_visibleColor);
    }

    /// <summary>Stops any fade and shows the invisible colour.</summary>
    public void SnapToFadedOut()
    {
        _tween?.Cancel();
        SetColor(_invisibleColor);
    }

    private void StartFade(float from, float to, Ease ease, Action onComplete)
    {
        _tween?.Cancel();
        Node.SetActive(true);
        _tween = Engine.Tweens.Value(Node, from, to, _FADE_DURATION)
            .SetEase(ease)
            .SetIgnoreTimeScale()
            .OnUpdate(v => SetColor(Color.Lerp(_invisibleColor, _visibleColor, v)))
            .OnComplete(onComplete);
    }

    private void SetColor(Color color)
    {
        if (_image != null)
        {
            _image.Color = color;
        }
    }
}
