using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>"ProfileView": the signed-in player's name, e-mail address and picture, with editing and removing the account.</summary>
public sealed partial class ProfileView : SettingsScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.EditProfile);

    private Text? _usernameText;
    private Text? _emailText;
    private PlayerIconItem? _playerIcon;
    private Node? _passwordPanel;

    /// <summary>Back and edit-profile buttons.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>Shows the name, the e-mail address ("Onbekend" without one) and the picture; the password panel is hidden for a player signed in through the social network.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var user = UserManager.Instance.currentUser;
        _usernameText?.Content = user?.Username ?? string.Empty;
        _emailText?.Content = string.IsNullOrEmpty(user?.Email) ? SettingsTexts.UNKNOWN_EMAIL : user.Email;
        if (user != null)
        {
            _playerIcon?.UpdateForUser(user, false);
        }

        _passwordPanel?.SetActive(!FacebookManager.Instance.IsLoggedIn);
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the settings, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.SETTINGS_VIEW, false);

    /// <summary>Shows the profile editor.</summary>
    public void HandleEditProfileButtonClicked()
    {
        _SendClick(EDIT_PROFILE_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.EDIT_PROFILE_VIEW, true);
    }

    /// <summary>Asks whether the account is to be removed; "Ja" removes it, "Nee" closes the question.</summary>
    public void HandleRemoveAccountButtonClicked()
    {
        _SendClick(REMOVE_ACCOUNT_BUTTON);
        _ = new MobileNativeDialog(
            SettingsTexts.REMOVE_ACCOUNT_TITLE,
            SettingsTexts.REMOVE_ACCOUNT_TEXT,
            SettingsTexts.YES,
            static () => UserManager.Instance.RemoveAccount(),
            SettingsTexts.NO,
            null);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _usernameText = Node.Find(USERNAME_TEXT)?.GetComponent<Text>();
        _emailText = Node.Find(EMAIL_TEXT)?.GetComponent<Text>();
        _playerIcon = Node.Find(PLAYER_ICON_ITEM)?.GetComponent<PlayerIconItem>();
        _playerIcon?.Init();
        _passwordPanel = Node.Find(PASSWORD_SUB_PANEL);
    }
}
