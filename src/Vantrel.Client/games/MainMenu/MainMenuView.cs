using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;

namespace Vantrel.Client.Games;

/// <summary>"MainMenuView" as far as the account screens need it: who is signed in, and signing out. The game lists come with the full main menu.</summary>
public sealed partial class MainMenuView : AccountView
{
    private Text? _usernameText;

    /// <summary>Shows the signed-in player's name; the back button is hidden while the menu is shown.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        ViewsManager.Instance.topBarItem?.ToggleBackButtonVisibility(false);
        var name = UserManager.Instance.currentUser?.Username ?? string.Empty;
        _usernameText?.Content = "Ingelogd als: " + UserManager.TrimUsernameLong(name);
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Offers to close the app.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowCloseAppPopup();

    /// <summary>Signs out and shows the sign-in options.</summary>
    public void HandleLogoutButtonClicked()
    {
        _SendClick(LOGOUT_BUTTON);
        UserManager.Instance.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _usernameText = Node.Find(USERNAME_TEXT)?.GetComponent<Text>();
    }

    /// <inheritdoc/>
    protected override void _HandleHideAnimationCompleted()
    {
        ViewsManager.Instance.topBarItem?.ToggleBackButtonVisibility(true);
        base._HandleHideAnimationCompleted();
    }
}
