using System.Globalization;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Net;

/// <summary>The error screen: explains that the start-up or the main menu failed and offers a retry after a 10-second cool-down, or quitting the game.</summary>
public sealed partial class ErrorRedirectView : AnimatedView
{
    /// <summary>Seconds before the retry button can be pressed.</summary>
    public const float _RETRY_COOLDOWN = 10.0f;

    /// <summary>Title of the start-up variant.</summary>
    public static string _STARTUP_ERROR_TITLE => NetTexts.STARTUP_ERROR_TITLE;

    /// <summary>Text of the start-up variant.</summary>
    public static string _STARTUP_ERROR_MESSAGE => NetTexts.STARTUP_ERROR_MESSAGE;

    /// <summary>Title of the main-menu variant.</summary>
    public static string _MAIN_MENU_ERROR_TITLE => NetTexts.MAIN_MENU_ERROR_TITLE;

    /// <summary>Text of the main-menu variant.</summary>
    public static string _MAIN_MENU_ERROR_MESSAGE => NetTexts.MAIN_MENU_ERROR_MESSAGE;

    /// <summary>The retry label's colour once the button can be pressed.</summary>
    public static readonly Vantrel.Engine.Mathematics.Color RETRY_LABEL_READY = FrameworkStyle.DARK_TEXT;

    /// <summary>The retry label's colour during the cool-down: faded, so the button reads as not yet ready.</summary>
    public static readonly Vantrel.Engine.Mathematics.Color RETRY_LABEL_WAITING = FrameworkStyle.DARK_TEXT.WithAlpha(FrameworkStyle.DISABLED_ALPHA);

    private Button? _retryButton;
    private Text? _mainMenuButtonText;
    private Text? _timerText;
    private Text? _titleText;
    private Text? _explanationText;
    private double _cooldownStartTime;
    private bool _cooldownStarted;

    /// <summary>The retry button.</summary>
    public Button? retryButton => _retryButton;

    /// <summary>The count-down text shown now.</summary>
    public string timerText => _timerText?.Content ?? string.Empty;

    /// <summary>The title shown now.</summary>
    public string titleText => _titleText?.Content ?? string.Empty;

    /// <summary>The explanation shown now.</summary>
    public string explanationText => _explanationText?.Content ?? string.Empty;

    /// <summary>The retry label's colour now.</summary>
    public Vantrel.Engine.Mathematics.Color retryLabelColor => _mainMenuButtonText?.Color ?? default;

    /// <summary>No back button: this screen is left only by its own buttons.</summary>
    public override TopBarDeclaration TopBar => TopBarDeclaration.NoButtons;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _cooldownStarted = false;
        SetTimerText(((int)_RETRY_COOLDOWN).ToString(CultureInfo.InvariantCulture) + "s");
        if (_retryButton != null)
        {
            _retryButton.Interactable = false;
            TintLabel(RETRY_LABEL_WAITING);
        }

        var startup = ErrorManager.Instance.currentErrorRedirectType == ErrorRedirectTypes.STARTUP_ERROR;
        SetText(_titleText, NetScreenLayout.Capitals(startup ? _STARTUP_ERROR_TITLE : _MAIN_MENU_ERROR_TITLE));
        SetText(_explanationText, startup ? _STARTUP_ERROR_MESSAGE : _MAIN_MENU_ERROR_MESSAGE);
        _HandlePrepareForShowCompleted();
    }

    /// <inheritdoc/>
    public override void Hide()
    {
        _cooldownStarted = false;
        base.Hide();
    }

    /// <summary>The back key: the close-app confirmation.</summary>
    public override void GoBack()
    {
        ViewsManager.Instance.ShowCloseAppPopup();
    }

    /// <summary>Reports "RetryButton"; the start-up variant runs the version check again under the loading indicator, the main-menu variant shows the main menu.</summary>
    public void HandleRetryButtonClicked()
    {
        AnalyticsManager.Instance.SendClickData("RetryButton");
        if (ErrorManager.Instance.currentErrorRedirectType == ErrorRedirectTypes.STARTUP_ERROR)
        {
            ViewsManager.Instance.LockWithLoader();
            ClientContext.Instance.VersionCheck.CheckVersion();
        }
        else
        {
            ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
        }
    }

    /// <summary>Reports "QuitButton" and closes the game, as the explanation offers.</summary>
    public void HandleQuitButtonClicked()
    {
        AnalyticsManager.Instance.SendClickData("QuitButton");
        Engine.Services.Application.Quit();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _retryButton = Node.Find(RETRY_BUTTON)?.GetComponent<Button>();
        _mainMenuButtonText = Node.Find(RETRY_BUTTON_TEXT)?.GetComponent<Text>();
        _timerText = Node.Find(TIMER_TEXT)?.GetComponent<Text>();
        _titleText = Node.Find(TITLE_TEXT)?.GetComponent<Text>();
        _explanationText = Node.Find(EXPLANATION_TEXT)?.GetComponent<Text>();
        if (_retryButton != null)
        {
            _retryButton.OnClick += HandleRetryButtonClicked;
        }

        if (Node.Find(QUIT_BUTTON)?.GetComponent<Button>() is { } quit)
        {
            quit.OnClick += HandleQuitButtonClicked;
        }
    }

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        _cooldownStartTime = Engine.Clock.RealTime;
        _cooldownStarted = true;
        ViewsManager.Instance.EnableInteraction();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_cooldownStarted || _retryButton == null || _retryButton.Interactable)
        {
            return;
        }

        var left = _cooldownStartTime + _RETRY_COOLDOWN - Engine.Clock.RealTime;
        var remaining = (int)Math.Ceiling(left);
        // The count changes once a second; the engine rests in between.
        Engine.RequestFrameIn(left - Math.Floor(left));
        if (remaining <= 0)
        {
            SetTimerText(string.Empty);
            _retryButton.Interactable = true;
            TintLabel(RETRY_LABEL_READY);
        }
        else
        {
            SetTimerText(remaining.ToString(CultureInfo.InvariantCulture) + "s");
        }
    }

    private void SetTimerText(string text) => SetText(_timerText, text);

    private void TintLabel(Vantrel.Engine.Mathematics.Color color)
    {
        if (_mainMenuButtonText != null)
        {
            _mainMenuButtonText.Color = color;
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null)
        {
            text.Content = content;
        }
    }
}
