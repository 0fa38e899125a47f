using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

public sealed partial class UserManager
{
    /// <summary>Signs in with the stored ID and token; without both, shows "LoginOptionsView" (clearing the back history) and sends nothing.</summary>
    public void AttemptLoginWithToken(bool hasAcceptedGdpr)
    {
        var settings = _Settings;
        _preLoginUser = new User
        {
            ID = settings.GetInt(SaveKeys.USER_ID, 0),
            Token = settings.GetString(SaveKeys.USER_TOKEN, string.Empty),
        };
        if (_preLoginUser.ID != 0 && _preLoginUser.Token != string.Empty)
        {
            Login(true, hasAcceptedGdpr);
        }
        else
        {
            ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
        }
    }

    /// <summary>Signs <see cref="preLoginUser"/> in with the acceptance of the terms set to <paramref name="hasAcceptedGdpr"/>; the password goes as typed.</summary>
    public void Login(bool isAutoLogin, bool hasAcceptedGdpr)
    {
        var user = _preLoginUser ?? throw new InvalidOperationException("There is no user to sign in.");
        _usingAutoLogin = isAutoLogin;
        user.HasAcceptedGdpr = hasAcceptedGdpr;
        ServerCall.Start<LoginRequest, LoginResponse>(this, new LoginRequest { User = user }, Endpoints.Login, response =>
        {
            // A reply without a user is not a sign-in; the loading indicator's time-out reports it.
            if (response.User != null)
            {
                LoginSuccess(response.User);
            }
        });
    }

    /// <summary>Completes a sign-in: stores the ID and token; without accepted terms shows "AcceptView"; otherwise makes the user current, sets up push and shows the first screen.</summary>
    public void LoginSuccess(User user)
    {
        ArgumentNullException.ThrowIfNull(user);
        var settings = _Settings;
        settings.SetInt(SaveKeys.USER_ID, user.ID);
        settings.SetString(SaveKeys.USER_TOKEN, user.Token ?? string.Empty);
        settings.Save();

        var views = ViewsManager.Instance;
        if (user.HasAcceptedGdpr == false)
        {
            views.SetBackViewForView(ViewNames.ACCEPT_VIEW, _usingAutoLogin ? ViewNames.LOGIN_OPTIONS_VIEW : ViewNames.LOGIN_MAIL_VIEW);
            views.ShowView(ViewNames.ACCEPT_VIEW, true);
            return;
        }

        _currentUser = user;
        _customerData = null;
        FacebookManager.Instance.SetLogAppEventsEnabled(true);
        _pushService.ProvideUserConsent(true);
        SetNotificationPrefs();
        if (ShouldOfferLeads(PublicVariables.LEADS_ENABLED, settings))
        {
            // The lead form stands in for the first screen; its exits go on to the first-screen choice.
            views.ShowView(ViewNames.LEADS_VIEW, true);
            return;
        }

        _ContinueAfterLeads(false);
    }

    /// <summary>Registers <see cref="preLoginUser"/> (name, e-mail and password as typed), then signs it in with the terms accepted; a registration always ends on the tutorial.</summary>
    public void Register()
    {
        var user = _preLoginUser ?? throw new InvalidOperationException("There is no user to register.");
        ServerCall.Start<RegisterRequest, RegisterResponse>(this, new RegisterRequest { User = user }, Endpoints.Register, _ =>
        {
            var settings = _Settings;
            settings.DeleteKey(SaveKeys.TUTORIAL_SHOWN);
            settings.Save();
            ViewsManager.Instance.LockWithLoader();
            Login(_usingAutoLogin, true);
        });
    }

    /// <summary>Signs in with an Apple identity and completes the sign-in with the server's record.</summary>
    public void AppleLogin(UserInfo userInfo)
    {
        ServerCall.Start<AppleLoginRequest, SocialLoginResponse>(this, new AppleLoginRequest { UserInfo = userInfo }, Endpoints.AppleLogin, response =>
        {
            if (response.User != null)
            {
                LoginSuccess(response.User);
            }
        });
    }

    /// <summary>The first screen after a sign-in: the tutorial once per device, afterwards the lead form's back view (the main menu).</summary>
    private void _ContinueAfterLeads(bool setShown)
    {
        var settings = _Settings;
        if (setShown)
        {
            settings.SetInt(SaveKeys.LEADS_SHOWN_1, 1);
            settings.Save();
        }

        var views = ViewsManager.Instance;
        if (settings.HasKey(SaveKeys.TUTORIAL_SHOWN))
        {
            views.ShowView(views.GetBackViewForView(ViewNames.LEADS_VIEW), true);
            return;
        }

        settings.SetInt(SaveKeys.TUTORIAL_SHOWN, 1);
        settings.Save();
        views.ShowView(ViewNames.TUTORIAL_VIEW, true);
    }
}
