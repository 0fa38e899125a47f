using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>"AcceptView": acceptance of the terms and the privacy policy before a social sign-in or when the server reports it missing.</summary>
public sealed partial class AcceptView : ScreenView
{
    /// <summary>Title of the message shown when the player declines.</summary>
    public static string DECLINE_TITLE => AccountTexts.DECLINE_TITLE;

    /// <summary>Text of the message shown when the player declines.</summary>
    public static string DECLINE_MESSAGE => AccountTexts.DECLINE_MESSAGE;

    /// <summary>Follows the Apple sign-in while shown.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        SignInWithAppleManager.Instance.OnSignInWithApple -= _HandleSignInWithApple;
        SignInWithAppleManager.Instance.OnSignInWithApple += _HandleSignInWithApple;
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Stops following the Apple sign-in, then hides.</summary>
    public override void Hide()
    {
        SignInWithAppleManager.Instance.OnSignInWithApple -= _HandleSignInWithApple;
        base.Hide();
    }

    /// <summary>Shows the view registered as this view's back view, clearing the back history.</summary>
    public override void GoBack()
    {
        var views = ViewsManager.Instance;
        views.ShowView(views.GetBackViewForView(ViewNames.ACCEPT_VIEW), true);
    }

    /// <summary>Declining only explains that acceptance is needed; the view stays.</summary>
    public void HandleDeclineButtonClicked()
    {
        _SendClick(DECLINE_BUTTON);
        ViewsManager.Instance.ShowMessagePopup(DECLINE_TITLE, DECLINE_MESSAGE);
    }

    /// <summary>Continues the sign-in that led here, now with acceptance: social, e-mail, or the stored token.</summary>
    public void HandleAcceptButtonClicked()
    {
        _SendClick(ACCEPT_BUTTON);
        var views = ViewsManager.Instance;
        switch (_LastViewName())
        {
            case ViewNames.LOGIN_OPTIONS_VIEW:
                // The social dialogs may take as long as the player needs, so this lock never times out.
                views.LockPermanently();
                if (views.LastSocialLoginOption == SocialLoginOption.Facebook)
                {
                    FacebookManager.Instance.StartFacebookLogin();
                }
                else
                {
                    SignInWithAppleManager.Instance.SignInWithApple();
                }

                break;
            case ViewNames.LOGIN_MAIL_VIEW:
                ViewsManager.Instance.LockWithLoader();
                UserManager.Instance.Login(false, true);
                break;
            default:
                ViewsManager.Instance.LockWithLoader();
                UserManager.Instance.AttemptLoginWithToken(true);
                break;
        }
    }

    /// <summary>Opens the terms of use in the browser.</summary>
    public void HandleTermsButtonClicked() => _OpenLink(TERMS_BUTTON, PublicVariables.TERMS_URL);

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void HandlePrivacyPolicyButtonClicked() => _OpenLink(PRIVACY_POLICY_BUTTON, PublicVariables.PRIVACY_POLICY_URL);

    private void _HandleSignInWithApple(UserInfo? userInfo, string? error)
    {
        if (!string.IsNullOrEmpty(error) || userInfo == null)
        {
            ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.AppleLogin(userInfo);
    }
}
