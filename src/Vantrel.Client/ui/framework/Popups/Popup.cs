using System.Numerics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;

namespace Vantrel.Client.UI.Framework;

/// <summary>Base of the in-app popups: scaled in and out over the darkening overlay, input locked while animating.</summary>
public class Popup : Component
{
    /// <summary>Seconds of the open animation.</summary>
    public const float _OPEN_ANIMATION_DURATION = 0.25f;

    /// <summary>Seconds of the close animation.</summary>
    public const float _CLOSE_ANIMATION_DURATION = 0.25f;

    /// <summary>Whether a tap on the overlay closes this popup.</summary>
    protected bool _closeOnOverlayClicked;

    /// <summary>True once <see cref="Init"/> has run; kept while the popup is parked in its pool.</summary>
    protected bool _initialized;

    /// <summary>Raised when opening starts.</summary>
    public event Action<Popup>? OnOpenStarted;

    /// <summary>Raised when the open animation has finished.</summary>
    public event Action<Popup>? OnOpenCompleted;

    /// <summary>Raised when closing starts.</summary>
    public event Action<Popup>? OnCloseStarted;

    /// <summary>Raised when the close animation has finished.</summary>
    public event Action<Popup>? OnCloseCompleted;

    /// <summary>Whether a tap on the overlay closes this popup.</summary>
    public bool closeOnOverlayClicked => _closeOnOverlayClicked;

    /// <summary>True once initialised.</summary>
    public bool initialized => _initialized;

    /// <summary>Initialises once: overlay taps do not close it; child references are found.</summary>
    public virtual void Init()
    {
        _closeOnOverlayClicked = false;
        _initialized = true;
        _InitChildReferences();
    }

    /// <summary>The back key on this popup while it is the topmost; the base does nothing.</summary>
    public virtual void GoBack()
    {
    }

    /// <summary>Locks input and scales the popup in; input is unlocked when the animation completes.</summary>
    public void Open(bool closeOnOverlayClickedIn)
    {
        ViewsManager.Instance.LockSilently();
        Engine.Tweens.Cancel(Node);
        _closeOnOverlayClicked = closeOnOverlayClickedIn;
        OnOpenStarted?.Invoke(this);
        _StartOpenAnimation();
    }

    /// <summary>Locks input and scales the popup out; input is unlocked when the animation completes.</summary>
    public void Close()
    {
        ViewsManager.Instance.LockSilently();
        Engine.Tweens.Cancel(Node);
        OnCloseStarted?.Invoke(this);
        _StartCloseAnimation();
    }

    /// <summary>Drops the subscriptions of the popup's previous user, so a pooled popup handed out again reports only to its new one.</summary>
    internal virtual void _ClearSubscriptions()
    {
        OnOpenStarted = null;
        OnOpenCompleted = null;
        OnCloseStarted = null;
        OnCloseCompleted = null;
    }

    /// <summary>Finds the popup's widgets; the base has none.</summary>
    protected virtual void _InitChildReferences()
    {
    }

    /// <summary>Activates the popup and grows it from scale 0 to 1 in 0.25 s (ease-out quad, real time).</summary>
    protected virtual void _StartOpenAnimation()
    {
        Node.SetActive(true);
        Node.RectTransform.LocalScale = Vector2.Zero;
        Engine.Tweens.Scale(Node, Vector2.One, _OPEN_ANIMATION_DURATION)
            .SetEase(Ease.OutQuad)
            .SetIgnoreTimeScale()
            .OnComplete(_HandleOpenAnimationCompleted);
    }

    /// <summary>Shrinks the popup from scale 1 to 0 in 0.25 s (ease-in quad, real time).</summary>
    protected virtual void _StartCloseAnimation()
    {
        Node.RectTransform.LocalScale = Vector2.One;
        Engine.Tweens.Scale(Node, Vector2.Zero, _CLOSE_ANIMATION_DURATION)
            .SetEase(Ease.InQuad)
            .SetIgnoreTimeScale()
            .OnComplete(_HandleCloseAnimationCompleted);
    }

    /// <summary>Settles at scale 1, unlocks input and raises <see cref="OnOpenCompleted"/>.</summary>
    protected virtual void _HandleOpenAnimationCompleted()
    {
        Node.RectTransform.LocalScale = Vector2.One;
        ViewsManager.Instance.EnableInteraction();
        OnOpenCompleted?.Invoke(this);
    }

    /// <summary>Deactivates at scale 0, unlocks input and raises <see cref="OnCloseCompleted"/>.</summary>
    protected virtual void _HandleCloseAnimationCompleted()
    {
        Node.SetActive(false);
        Node.RectTransform.LocalScale = Vector2.Zero;
        ViewsManager.Instance.EnableInteraction();
        OnCloseCompleted?.Invoke(this);
    }
}
