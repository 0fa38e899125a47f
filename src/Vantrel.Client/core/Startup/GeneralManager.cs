using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>Starts the client: initialises the managers in their fixed order, registers pools and languages, and on the first frame sets the language and runs the version check.</summary>
public sealed class GeneralManager : Singleton<GeneralManager>
{
    /// <summary>Frames per second the client aims for.</summary>
    public const int TARGET_FRAME_RATE = 60;

    /// <summary>Raised by <see cref="CheckVersion"/> once the check has passed; its one subscriber removes itself.</summary>
    public event Action? OnCheckVersionSuccess;

    /// <summary>Raised when the version check finds the main menu on screen, so it reloads its games.</summary>
    public event Action? OnMainMenuRefreshRequested;

    /// <summary>Whether <see cref="Init"/> has run on this instance.</summary>
    public bool initialized { get; private set; }

    /// <summary>The start-up: 60 frames per second, the screen kept awake, every manager's Init in order, the popup pools and the languages. No view is shown yet.</summary>
    public void Init()
    {
        initialized = true;
        var application = Engine.Services.Application;
        application.TargetFrameRate = TARGET_FRAME_RATE;
        application.ScreenMaySleep = false;

        ResourcesManager.Instance.Init();
        ViewsManager.Instance.Init();
        PopupsManager.Instance.Init();
        LanguageManager.Instance.Init();
        UserManager.Instance.Init();
        RoomsManager.Instance.Init();
        SearchManager.Instance.Init();
        FriendsManager.Instance.Init();
        ChangeStreamManager.Instance.Init();
        LiveGameList.Instance.Init();
        QuizManager.Instance.Init();
        AudioManager.Instance.Init();
        AnalyticsManager.Instance.Init();
        FacebookManager.Instance.Init();
        PermissionManager.Instance.Init();
        GalleryManager.Instance.Init();
        SignInWithAppleManager.Instance.Init();
        FormValidator.Instance.Init();

        InitResourcePoolsCommand.Execute();
        InitLanguagesCommand.Execute();
        ClientBindings.CheckVersion = () => Instance.CheckVersion();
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
