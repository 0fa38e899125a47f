namespace Vantrel.Client.UI.Framework;

/// <summary>A view that keeps the fade overlay; its show and hide complete at once unless a subclass animates its content.</summary>
public partial class AnimatedView : View
{
    /// <summary>The shared fade overlay, taken from the views manager on initialisation.</summary>
    protected FadeOverlay? _fadeOverlay;

    /// <summary>Activates the view and starts its show animation.</summary>
    public override void Show()
    {
        Node.SetActive(true);
        _StartShowAnimation();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _fadeOverlay = ViewsManager.Instance.fadeOverlay;
    }

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        // A subclass may have waited for a fade; the handler must not fire again on a later fade.
        if (_fadeOverlay != null)
        {
            _fadeOverlay.OnFadeOutCompleted -= _HandleShowAnimationCompleted;
        }

        base._HandleShowAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void _HandleHideAnimationCompleted()
    {
        if (_fadeOverlay != null)
        {
            _fadeOverlay.OnFadeInCompleted -= _HandleHideAnimationCompleted;
        }

        base._HandleHideAnimationCompleted();
    }
}
