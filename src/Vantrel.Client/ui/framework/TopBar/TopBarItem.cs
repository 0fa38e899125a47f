using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.UI.Framework;

/// <summary>The bar above every view: the navigation buttons the current view switches on, one of three headers, the question timer and the level.</summary>
public sealed partial class TopBarItem : Component
{
    /// <summary>The header with the wordmark.</summary>
    public const string LOGO_HEADER = "LogoHeader";

    /// <summary>The header with the question timer.</summary>
    public const string QUIZ_HEADER = "QuizHeader";

    /// <summary>The header of the lead form.</summary>
    public const string LEADS_HEADER = "LeadsHeader";

    private Button? _backButton;
    private Node? _wordmark;
    private Button? _profileButton;
    private Button? _refreshButton;
    private Button? _settingsButton;
    private Button? _addFriendButton;
    private Button? _removeFriendButton;
    private Button? _editProfileButton;
    private Button? _saveProfileButton;
    private Button? _informationButton;
    private Button? _leaderboardsButton;
    private Dictionary<string, Node> _headers = new(StringComparer.Ordinal);
    private Node? _activeHeader;
    private QuizTimerItem? _quizTimerItem;
    private LevelItemTopBar? _levelItemTopBar;

    /// <summary>Raised by the remove-friend button.</summary>
    public event Action? OnRemoveFriendButtonClicked;

    /// <summary>Raised by the save-profile button.</summary>
    public event Action? OnSaveProfileButtonClicked;

    /// <summary>The question timer on the quiz header.</summary>
    public QuizTimerItem? quizTimerItem => _quizTimerItem;

    /// <summary>The level widget.</summary>
    public LevelItemTopBar? levelItemTopBar => _levelItemTopBar;

    /// <summary>The name of the header shown now.</summary>
    public string? activeHeaderName => _activeHeader?.Name;

    /// <summary>Finds the buttons and headers, shows the logo header and initialises the timer and the level widget.</summary>
    public void Init()
    {
        _backButton = Bind(BACK_BUTTON, _HandleBackButtonClicked);
        _profileButton = Bind(PROFILE_BUTTON, _HandleProfileButtonClicked);
        _refreshButton = Bind(REFRESH_BUTTON, _HandleRefreshButtonClicked);
        _settingsButton = Bind(SETTINGS_BUTTON, _HandleSettingsButtonClicked);
        _addFriendButton = Bind(ADD_FRIEND_BUTTON, _HandleAddFriendButtonClicked);
        _removeFriendButton = Bind(REMOVE_FRIEND_BUTTON, _HandleRemoveFriendButtonClicked);
        _editProfileButton = Bind(EDIT_PROFILE_BUTTON, _HandleEditProfileButtonClicked);
        _saveProfileButton = Bind(SAVE_PROFILE_BUTTON, _HandleSaveProfileButtonClicked);
        _informationButton = Bind(INFORMATION_BUTTON, _HandleInformationButtonClicked);
        _leaderboardsButton = Bind(LEADERBOARDS_BUTTON, _HandleLeaderboardsButtonClicked);
        _headers = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var name in new[] { LOGO_HEADER, QUIZ_HEADER, LEADS_HEADER })
        {
            var header = Node.Find(name);
            if (header != null)
            {
                _headers[name] = header;
            }
        }

        _activeHeader = _headers.GetValueOrDefault(LOGO_HEADER);
        _wordmark = _activeHeader?.Find(WORDMARK);
        _quizTimerItem = _headers.GetValueOrDefault(QUIZ_HEADER)?.GetComponent<QuizTimerItem>();
        _quizTimerItem?.Init();
        _levelItemTopBar = Node.Find(LEVEL_ITEM)?.GetComponent<LevelItemTopBar>();
        _levelItemTopBar?.Init();
    }

    /// <summary>Shows the declared header, shows exactly the declared buttons and shows or hides the level bar.</summary>
    public void Apply(TopBarDeclaration declaration)
    {
        if (_activeHeader?.Name != declaration.Header)
        {
            ToggleHeader(declaration.Header);
        }

        var buttons = declaration.Buttons;
        ToggleBackButtonVisibility(buttons.HasFlag(TopBarButtons.Back));
        ToggleProfileButtonVisibility(buttons.HasFlag(TopBarButtons.Profile));
        ToggleRefreshButtonVisibility(buttons.HasFlag(TopBarButtons.Refresh));
        ToggleSettingsButtonVisibility(buttons.HasFlag(TopBarButtons.Settings));
        ToggleAddFriendButtonVisibility(buttons.HasFlag(TopBarButtons.AddFriend));
        ToggleRemoveFriendButtonVisibility(buttons.HasFlag(TopBarButtons.RemoveFriend));
        ToggleEditProfileButtonVisibility(buttons.HasFlag(TopBarButtons.EditProfile));
        ToggleSaveProfileButtonVisibility(buttons.HasFlag(TopBarButtons.SaveProfile));
        ToggleInformationButtonVisibility(buttons.HasFlag(TopBarButtons.Information));
        ToggleLeaderboardsButtonVisibility(buttons.HasFlag(TopBarButtons.Leaderboards));
        ToggleLevelItemTopBarVisibility(declaration.LevelBar);
    }

    /// <summary>Shows or hides the back button.</summary>
    public void ToggleBackButtonVisibility(bool visible)
    {
        _backButton?.Node.SetActive(visible);
        _UpdateWordmark();
    }

    /// <summary>Shows or hides the button with the player's own picture; when shown, the picture is brought up to date.</summary>
    public void ToggleProfileButtonVisibility(bool visible)
    {
        if (_profileButton == null)
        {
            return;
        }

        _profileButton.Node.SetActive(visible);
        _UpdateWordmark();
        if (visible && _profileButton.Node.Find("Picture") is { } holder)
        {
            ClientContext.Instance.Session.ShowPlayerPicture(holder);
        }
    }

    /// <summary>Shows or hides the refresh button.</summary>
    public void ToggleRefreshButtonVisibility(bool visible) => _refreshButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the settings button.</summary>
    public void ToggleSettingsButtonVisibility(bool visible) => _settingsButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the add-friend button.</summary>
    public void ToggleAddFriendButtonVisibility(bool visible) => _addFriendButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the remove-friend button.</summary>
    public void ToggleRemoveFriendButtonVisibility(bool visible) => _removeFriendButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the edit-profile button.</summary>
    public void ToggleEditProfileButtonVisibility(bool visible) => _editProfileButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the save-profile button.</summary>
    public void ToggleSaveProfileButtonVisibility(bool visible) => _saveProfileButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the information button.</summary>
    public void ToggleInformationButtonVisibility(bool visible) => _informationButton?.Node.SetActive(visible);

    /// <summary>Shows or hides the leaderboards button.</summary>
    public void ToggleLeaderboardsButtonVisibility(bool visible) => _leaderboardsButton?.Node.SetActive(visible);

    /// <summary>Shows (refreshed) or hides the level widget.</summary>
    public void ToggleLevelItemTopBarVisibility(bool visible) => _levelItemTopBar?.ToggleVisibility(visible);

    /// <summary>Enables or disables the refresh button without hiding it.</summary>
    public void ToggleRefreshButtonInteractibility(bool interactible)
    {
        if (_refreshButton != null)
        {
            _refreshButton.Interactable = interactible;
        }
    }

    /// <summary>Hides the active header and shows the named one.</summary>
    public void ToggleHeader(string headerToShow)
    {
        _activeHeader?.SetActive(false);
        _activeHeader = _headers.TryGetValue(headerToShow, out var header)
            ? header
            : throw new KeyNotFoundException($"The top bar has no header '{headerToShow}'.");
        _activeHeader.SetActive(true);
    }

    /// <summary>The button of a child path, or null.</summary>
    public Button? GetButton(string path) => Node.Find(path)?.GetComponent<Button>();

    private void _UpdateWordmark()
    {
        if (_wordmark != null)
        {
            _PlaceWordmark(_wordmark, (_backButton?.Node.ActiveSelf ?? false) || (_profileButton?.Node.ActiveSelf ?? false));
        }
    }

    private Button? Bind(string path, Action handler)
    {
        var button = GetButton(path);
        if (button != null)
        {
            button.OnClick -= handler;
            button.OnClick += handler;
        }

        return button;
    }

    private static void _ReportClick(string clickName) => AnalyticsManager.Instance.SendClickData(clickName);

    private void _HandleBackButtonClicked()
    {
        _ReportClick("BackButton");
        ViewsManager.Instance.GoBack();
    }

    private void _HandleProfileButtonClicked()
    {
        _ReportClick("ProfileButton");
        ViewsManager.Instance.ShowView(ViewNames.PROFILE_VIEW, true);
    }

    private void _HandleRefreshButtonClicked()
    {
        _ReportClick("RefreshButton");
        // A screen that reloads in place keeps its rows; the button turns its loader until the new ones show.
        if (ViewsManager.Instance.currentView is IRefreshInPlace screen && _refreshButton is GameButton button)
        {
            button.SetLoading(true);
            if (screen.RefreshInPlace(() => button.SetLoading(false)))
            {
                return;
            }

            button.SetLoading(false);
        }

        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    private void _HandleSettingsButtonClicked()
    {
        _ReportClick("SettingsButton");
        ViewsManager.Instance.ShowView(ViewNames.SETTINGS_VIEW, true);
    }

    private void _HandleAddFriendButtonClicked()
    {
        _ReportClick("AddFriendButton");
        ViewsManager.Instance.ShowView(ViewNames.ADD_FRIEND_VIEW, true);
    }

    private void _HandleRemoveFriendButtonClicked()
    {
        _ReportClick("RemoveFriendButton");
        OnRemoveFriendButtonClicked?.Invoke();
    }

    private void _HandleEditProfileButtonClicked()
    {
        _ReportClick("EditProfileButton");
        ViewsManager.Instance.ShowView(ViewNames.EDIT_PROFILE_VIEW, true);
    }

    private void _HandleSaveProfileButtonClicked()
    {
        _ReportClick("SaveProfileButton");
        OnSaveProfileButtonClicked?.Invoke();
    }

    private void _HandleInformationButtonClicked()
    {
        _ReportClick("InformationButton");
        var views = ViewsManager.Instance;
        switch (ClientContext.Instance.RoomSelection.SelectedRoomType)
        {
            case RoomType.MobrixSolo:
                views.ShowView(ViewNames.NEW_MOBRIX_INFORMATION_VIEW, true);
                break;
            case RoomType.MobrixLegacy:
                views.ShowView(ViewNames.MOBRIX_INFORMATION_VIEW, true);
                break;
            case RoomType.Versus1:
                if (views.currentView != null)
                {
                    views.SetBackViewForView(ViewNames.VERSUS_1_INFORMATION_VIEW, views.currentView.viewName);
                }

                views.ShowView(ViewNames.VERSUS_1_INFORMATION_VIEW, true);
                break;
        }
    }

    private void _HandleLeaderboardsButtonClicked()
    {
        _ReportClick("LeaderboardButton");
        var views = ViewsManager.Instance;
        if (views.currentView != null)
        {
            views.SetBackViewForView(ViewNames.LEADERBOARDS_VIEW, views.currentView.viewName);
        }

        views.ShowView(ViewNames.LEADERBOARDS_VIEW, true);
    }
}
