using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>"LoginOptionsView": the choice of sign-in method: Facebook, Apple (only where offered), e-mail, or a new account.</summary>
public sealed partial class LoginOptionsView : ScreenView
{
    /// <summary>No back button: this screen is left only by its own buttons.</summary>
    public override TopBarDeclaration TopBar => TopBarDeclaration.NoButtons;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Offers to close the app.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowCloseAppPopup();

    /// <summary>Facebook: remembers the choice and asks for acceptance of the terms first.</summary>
    public void HandleLoginFacebookButtonClicked()
    {
        _SendClick(LOGIN_FACEBOOK_BUTTON);
        _ShowAcceptView(SocialLoginOption.Facebook);
    }

    /// <summary>Apple: remembers the choice and asks for acceptance of the terms first.</summary>
    public void HandleLoginAppleButtonClicked()
    {
        _SendClick(LOGIN_APPLE_BUTTON);
        _ShowAcceptView(SocialLoginOption.Apple);
    }

    /// <summary>Shows the registration form.</summary>
    public void HandleRegisterButtonClicked()
    {
        _SendClick(REGISTER_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.REGISTER_VIEW, true);
    }

    /// <summary>Shows the e-mail sign-in form.</summary>
    public void HandleLoginMailButtonClicked()
    {
        _SendClick(LOGIN_MAIL_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.LOGIN_MAIL_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();

        // Only a device that offers Sign in with Apple shows its button.
        Node.Find(BUTTONS_PANEL + "/" + LOGIN_APPLE_BUTTON)?.SetActive(SignInWithAppleManager.Instance.CanSignInWithApple);
    }

    private static void _ShowAcceptView(SocialLoginOption option)
    {
        var views = ViewsManager.Instance;
        views.LastSocialLoginOption = option;
        views.SetBackViewForView(ViewNames.ACCEPT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW);
        views.ShowView(ViewNames.ACCEPT_VIEW, true);
    }
}
