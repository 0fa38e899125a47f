using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>"SettingsView": the hub of the signed-in player: profile, friends, statistics, leaderboards, information, questions, notifications, sound effects and signing out.</summary>
public sealed partial class SettingsView : SettingsScreenView
{
    private Toggle? _soundEffectsToggle;
    private Text? _usernameText;
    private Text? _versionText;
    private PlayerIconItem? _playerIcon;

    /// <summary>Shows the stored sound setting, who is signed in (name shortened to 20 characters, with the picture) and the version.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var settings = Engine.Services.Settings;
        _ShowToggle(_soundEffectsToggle, settings.HasKey(SaveKeys.PLAY_SOUND_EFFECTS) && settings.GetInt(SaveKeys.PLAY_SOUND_EFFECTS, 0) == 1);
        var user = UserManager.Instance.currentUser;
        _usernameText?.Content = SettingsTexts.LOGGED_IN_AS + UserManager.TrimUsernameLong(user?.Username ?? string.Empty);
        _versionText?.Content = PublicVariables.VERSION_NUMBER;
        if (user != null)
        {
            _playerIcon?.UpdateForUser(user, false);
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Shows the profile.</summary>
    public void HandleProfileButtonClicked()
    {
        _SendClick(PROFILE_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.PROFILE_VIEW, true);
    }

    /// <summary>Shows the friends, returning here.</summary>
    public void HandleFriendsManagementButtonClicked()
    {
        _SendClick(FRIENDS_MANAGEMENT_BUTTON);
        ViewsManager.Instance.SetBackViewForView(ViewNames.CHALLENGE_FRIENDS_VIEW, ViewNames.SETTINGS_VIEW);
        ViewsManager.Instance.ShowView(ViewNames.CHALLENGE_FRIENDS_VIEW, true);
    }

    /// <summary>Shows the statistics.</summary>
    public void HandleStatisticsButtonClicked()
    {
        _SendClick(STATISTICS_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.STATISTICS_VIEW, true);
    }

    /// <summary>Shows the leaderboards, returning here.</summary>
    public void HandleLeaderboardButtonClicked()
    {
        _SendClick(LEADERBOARD_BUTTON);
        ViewsManager.Instance.SetBackViewForView(ViewNames.LEADERBOARDS_VIEW, viewName);
        ViewsManager.Instance.ShowView(ViewNames.LEADERBOARDS_VIEW, true);
    }

    /// <summary>Shows the information screen.</summary>
    public void HandleInformationButtonClicked()
    {
        _SendClick(INFORMATION_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.INFORMATION_VIEW, true);
    }

    /// <summary>Opens the frequently asked questions in the browser.</summary>
    public void HandleQuestionButtonClicked() => _OpenLink(QUESTION_BUTTON, PublicVariables.FAQ_URL);

    /// <summary>Shows the notification preferences.</summary>
    public void HandleNotificationsButtonClicked()
    {
        _SendClick(NOTIFICATIONS_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.NOTIFICATIONS_VIEW, true);
    }

    /// <summary>Signs out to the sign-in options.</summary>
    public void HandleLogoutButtonClicked()
    {
        _SendClick(LOGOUT_BUTTON);
        UserManager.Instance.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _soundEffectsToggle = _FindToggle(SOUND_EFFECTS_TOGGLE);
        _OnToggle(_soundEffectsToggle, SOUND_EFFECTS_BUTTON, _StoreSoundEffects);
        _usernameText = Node.Find(USERNAME_TEXT)?.GetComponent<Text>();
        _versionText = Node.Find(VERSION_NUMBER_TEXT)?.GetComponent<Text>();
        _playerIcon = Node.Find(PLAYER_ICON_ITEM)?.GetComponent<PlayerIconItem>();
        _playerIcon?.Init();
    }

    private void _StoreSoundEffects(bool on)
    {
        var settings = Engine.Services.Settings;
        settings.SetInt(SaveKeys.PLAY_SOUND_EFFECTS, on ? 1 : 0);
        settings.Save();
    }
}
