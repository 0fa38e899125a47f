using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client;

/// <summary>Starts the client: initialises every manager in the one start-up order, and on the first frame sets the language and runs the version check.</summary>
public sealed class GeneralManager : Singleton<GeneralManager>, IVersionCheck
{
    /// <summary>Frames per second the client aims for.</summary>
    public const int TARGET_FRAME_RATE = 60;

    /// <summary>Raised by <see cref="CheckVersion"/> once the check has passed; its one subscriber removes itself.</summary>
    public event Action? OnCheckVersionSuccess;

    /// <summary>Raised when the version check finds the main menu on screen, after the menu was asked to reload its games.</summary>
    public event Action? OnMainMenuRefreshRequested;

    /// <summary>Whether <see cref="Init"/> has run on this instance.</summary>
    public bool initialized { get; private set; }

    /// <summary>The start-up: 60 frames per second, the screen kept awake, then <see cref="ClientStartup"/> for every part. No view is shown yet.</summary>
    public void Init()
    {
        initialized = true;
        var application = Engine.Services.Application;
        application.TargetFrameRate = TARGET_FRAME_RATE;
        application.ScreenMaySleep = false;

        ClientStartup.Init(ClientParts.All);
        ClientContext.Instance.VersionCheck = this;
    }

    /// <summary>Locks input with the delayed loading indicator, chooses the handler when none is subscribed (refresh when signed in or a view other than the error screen is current, else the token sign-in) and raises <see cref="OnCheckVersionSuccess"/> at once; the version itself travels in every request.</summary>
    public void CheckVersion()
    {
        var views = ViewsManager.Instance;
        views.LockWithLoader();
        if (OnCheckVersionSuccess == null)
        {
            var current = views.currentView;
            if (UserManager.Instance.currentUser != null || (current != null && current.viewName != ViewNames.ERROR_REDIRECT_VIEW))
            {
                OnCheckVersionSuccess += _RefreshMainMenu;
            }
            else
            {
                OnCheckVersionSuccess += _AttemptLoginWithToken;
            }
        }

        OnCheckVersionSuccess?.Invoke();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // The component that starts everything initialises its own instance when it is created.
        if (Instance == this && !initialized)
        {
            Init();
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);
        var current = ViewsManager.Instance.currentView;
        if (current == null || current.viewName != ViewNames.ERROR_REDIRECT_VIEW)
        {
            CheckVersion();
        }
    }

    private void _RefreshMainMenu()
    {
        OnCheckVersionSuccess -= _RefreshMainMenu;
        var views = ViewsManager.Instance;
        views.EnableInteraction();
        if (views.currentView?.viewName == ViewNames.MAIN_MENU_VIEW)
        {
            (views.currentView as MainMenuView)?.Refresh();
            OnMainMenuRefreshRequested?.Invoke();
        }
    }

    private void _AttemptLoginWithToken()
    {
        OnCheckVersionSuccess -= _AttemptLoginWithToken;
        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.AttemptLoginWithToken(false);
    }
}
