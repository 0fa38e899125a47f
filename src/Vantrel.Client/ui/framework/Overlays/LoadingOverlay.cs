using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>The loading indicator: shown after a delay while input is locked, and the client's only time-out of server calls.</summary>
public sealed class LoadingOverlay : Component
{
    /// <summary>Seconds of lock before the indicator appears.</summary>
    public const float _DISPLAY_DELAY = 1.2f;

    /// <summary>Seconds the indicator may show before a time-out is reported.</summary>
    public const float _MAX_LOADING_TIME = 12.0f;

    /// <summary>Degrees the spinner turns per frame.</summary>
    public const float _SPINNING_SPEED = 1.0f;

    private Node? _overlay;
    private Node? _spinner;
    private bool _spinning;
    private bool _showPermanent;

    /// <summary>Raised when the indicator has shown for the longest loading time: the client's time-out of a server call.</summary>
    public event Action? OnLoadingTimedOut;

    /// <summary>True while the indicator is displayed.</summary>
    public bool isDisplayed => _overlay?.ActiveSelf == true;

    /// <summary>True while the spinner turns.</summary>
    public bool spinning => _spinning;

    /// <summary>Finds "Overlay" and "Spinner" and hides them.</summary>
    public void Init()
    {
        _overlay = Node.Find(ScreenLayout.OVERLAY);
        _spinner = Node.Find(ScreenLayout.SPINNER);
        Hide();
    }

    /// <summary>Displays the indicator at once without a time-out, or after 1.2 s followed (unless permanent) by a 12 s time-out.</summary>
    public void Show(bool showPermanent, bool showInstant)
    {
        CancelInvoke();
        if (showInstant)
        {
            _Display();
            return;
        }

        _showPermanent = showPermanent;
        Invoke(_HandleDisplayDelayElapsed, _DISPLAY_DELAY);
    }

    /// <summary>Cancels both timers, stops the spinner and hides the indicator.</summary>
    public void Hide()
    {
        CancelInvoke();
        _spinning = false;
        _overlay?.SetActive(false);
        _spinner?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // One degree per frame, not per second: the spinner's speed follows the frame rate.
        if (_spinning && _spinner != null)
        {
            _spinner.RectTransform.Rotation += _SPINNING_SPEED;
            Engine.RequestFrame();
        }
    }

    private void _HandleDisplayDelayElapsed()
    {
        _Display();
        if (!_showPermanent)
        {
            Invoke(_HandleLoadingTimeElapsed, _MAX_LOADING_TIME);
        }
    }

    private void _HandleLoadingTimeElapsed() => OnLoadingTimedOut?.Invoke();

    private void _Display()
    {
        _overlay?.SetActive(true);
        _spinner?.SetActive(true);
        if (_spinner != null)
        {
            _spinner.RectTransform.Rotation = 0;
        }

        _spinning = true;
    }
}
