using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Base of the in-app popups: scaled and faded in over the darkening overlay, taking taps from the first frame; closing reverses it quickly while the screen behind already takes input again.</summary>
public class Popup : Component, IFocusScopeDefault
{
    /// <summary>Seconds of the open animation.</summary>
    public const float _OPEN_ANIMATION_DURATION = FrameworkStyle.POPUP_SECONDS;

    /// <summary>Seconds of the close animation: quicker than opening, the player has already decided.</summary>
    public const float _CLOSE_ANIMATION_DURATION = FrameworkStyle.POPUP_CLOSE_SECONDS;

    /// <summary>Whether a tap on the overlay closes this popup.</summary>
    protected bool _closeOnOverlayClicked;

    /// <summary>True once <see cref="Init"/> has run; kept while the popup is parked in its pool.</summary>
    protected bool _initialized;

    private bool _holdsLock;
    private bool _closing;
    private float _shown;
    private CanvasGroup? _group;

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

    /// <summary>True from <see cref="Close"/> until the popup is parked: it takes no more taps, keys or second close.</summary>
    public bool isClosing => _closing;

    /// <summary>The button Enter presses while no button of the popup has the focus, and that the first Tab focuses; the base has none.</summary>
    public virtual ISelectHandler? DefaultSelection => null;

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

    /// <summary>Locks the screen behind (the popup itself takes taps at once) and scales and fades the popup in; the screen is unlocked when the animation completes.</summary>
    public void Open(bool closeOnOverlayClickedIn)
    {
        ViewsManager.Instance.LockSilently();
        _holdsLock = true;
        _closing = false;
        Engine.Tweens.Cancel(Node);
        _closeOnOverlayClicked = closeOnOverlayClickedIn;
        OnOpenStarted?.Invoke(this);
        _StartOpenAnimation();
    }

    /// <summary>Scales and fades the popup out; it takes no input meanwhile, while taps on the screen behind already count. A second call while closing does nothing.</summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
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

    /// <summary>Activates the popup, taking input even under the screen's lock, and grows it from <see cref="FrameworkStyle.POPUP_START_SCALE"/> while it fades in (ease-out quad, real time).</summary>
    protected virtual void _StartOpenAnimation()
    {
        Node.SetActive(true);
        var group = _Group();
        group.IgnoreParentGroups = true;
        group.Interactable = true;
        group.BlocksRaycasts = true;
        _Animate(1, _OPEN_ANIMATION_DURATION, Ease.OutQuad, _HandleOpenAnimationCompleted);
    }

    /// <summary>Shrinks the popup towards <see cref="FrameworkStyle.POPUP_START_SCALE"/> while it fades out (ease-in quad, real time), from wherever its opening had got to.</summary>
    protected virtual void _StartCloseAnimation()
    {
        var group = _Group();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        _Animate(0, _CLOSE_ANIMATION_DURATION * _shown, Ease.InQuad, _HandleCloseAnimationCompleted);
    }

    /// <summary>Settles at full size, unlocks the screen behind and raises <see cref="OnOpenCompleted"/>.</summary>
    protected virtual void _HandleOpenAnimationCompleted()
    {
        _Appear(1);
        _ReleaseLock();
        OnOpenCompleted?.Invoke(this);
    }

    /// <summary>Deactivates at scale 0, unlocks the screen when the opening had not done so yet and raises <see cref="OnCloseCompleted"/>.</summary>
    protected virtual void _HandleCloseAnimationCompleted()
    {
        Node.SetActive(false);
        Node.RectTransform.LocalScale = Vector2.Zero;
        _shown = 0;
        _closing = false;
        _ReleaseLock();
        OnCloseCompleted?.Invoke(this);
    }

    private void _ReleaseLock()
    {
        // Only the opening's own lock is undone: a lock the screen took meanwhile (a tap behind a closing popup) stays.
        if (_holdsLock)
        {
            _holdsLock = false;
            ViewsManager.Instance.EnableInteraction();
        }
    }

    private void _Animate(float to, float seconds, Ease ease, Action completed)
    {
        if (seconds <= 0)
        {
            _Appear(to);
            completed();
            return;
        }

        Engine.Tweens.Value(Node, _shown, to, seconds)
            .SetEase(ease)
            .SetIgnoreTimeScale()
            .OnUpdate(_Appear)
            .OnComplete(completed);
    }

    private void _Appear(float shown)
    {
        _shown = shown;
        var scale = FrameworkStyle.POPUP_START_SCALE + ((1 - FrameworkStyle.POPUP_START_SCALE) * shown);
        Node.RectTransform.LocalScale = new Vector2(scale);
        _Group().Alpha = shown;
    }

    // Found once and kept, as every animation frame sets its alpha; looked up again only if it was removed.
    private CanvasGroup _Group()
    {
        if (_group is not { IsDestroyed: false })
        {
            _group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        }

        return _group;
    }
}
