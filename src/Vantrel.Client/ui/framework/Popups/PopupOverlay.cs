using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The darkening layer behind popups; a tap on it may close the topmost popup.</summary>
public sealed class PopupOverlay : Component
{
    /// <summary>Seconds of the fade in, with the popup's scale in.</summary>
    public const float _FADE_ANIMATION_DURATION = FrameworkStyle.POPUP_SECONDS;

    private Image? _image;
    private Color _visibleColor;
    private Color _invisibleColor;
    private Tween? _fade;
    private bool _initialized;

    /// <summary>The overlay's full colour, from the layout.</summary>
    public Color visibleColor => _visibleColor;

    /// <summary>Takes the layout's colour as the visible colour and the same with alpha 0 as the invisible one; wires taps.</summary>
    public void Init()
    {
        _image = Node.GetComponent<Image>();
        // Only the layout's colour counts: a second Init must not take the faded-out colour for it.
        if (!_initialized)
        {
            _visibleColor = _image?.Color ?? Color.Black.WithAlpha(0.6f);
            _invisibleColor = _visibleColor.WithAlpha(0);
            _initialized = true;
        }

        var button = Node.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick -= HandleOverlayClicked;
            button.OnClick += HandleOverlayClicked;
        }
    }

    /// <summary>Shows (fading in, or at once) or hides (fading out as quickly as a popup closes, or at once) the overlay; a fading-out overlay lets taps through to the screen.</summary>
    public void ToggleDisplay(bool display, bool instant)
    {
        _fade?.Cancel();
        _fade = null;
        if (_image != null)
        {
            _image.RaycastTarget = display;
        }

        if (display)
        {
            Node.SetActive(true);
            if (instant)
            {
                SetColor(_visibleColor);
            }
            else
            {
                SetColor(_invisibleColor);
                _fade = Fade(0, 1, Ease.OutQuad, _FADE_ANIMATION_DURATION);
            }
        }
        else if (instant)
        {
            Node.SetActive(false);
            SetColor(_invisibleColor);
        }
        else
        {
            _fade = Fade(1, 0, Ease.InQuad, FrameworkStyle.POPUP_CLOSE_SECONDS).OnComplete(() => Node.SetActive(false));
        }
    }

    /// <summary>A tap on the overlay: passed to the popups manager.</summary>
    public void HandleOverlayClicked()
    {
        PopupsManager.Instance.HandleOverlayClicked();
    }

    private Tween Fade(float from, float to, Ease ease, float seconds) =>
        Engine.Tweens.Value(Node, from, to, seconds)
            .SetEase(ease)
            .OnUpdate(v => SetColor(Color.Lerp(_invisibleColor, _visibleColor, v)));

    private void SetColor(Color color)
    {
        if (_image != null)
        {
            _image.Color = color;
        }
    }
}
