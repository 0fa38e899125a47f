using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>"LoginMailView": sign-in with e-mail address and password.</summary>
public sealed partial class LoginMailView : ScreenView
{
    private InputField? _emailInput;
    private InputField? _passwordInput;

    /// <summary>Empties both fields, unless the player comes back from the terms screen and keeps what was typed.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (_LastViewName() != ViewNames.ACCEPT_VIEW)
        {
            _emailInput?.Text = string.Empty;
            _passwordInput?.Text = string.Empty;
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the sign-in options, clearing the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);

    /// <summary>Checks both fields are filled and the account e-mail pattern, then signs in with what was typed.</summary>
    public void HandleLoginButtonClicked()
    {
        _SendClick(LOGIN_BUTTON);
        var email = _emailInput?.Text ?? string.Empty;
        var password = _passwordInput?.Text ?? string.Empty;
        if (!AccountForms.CheckAccountEmail(email, password))
        {
            return;
        }

        UserManager.Instance.preLoginUser = new User { Email = email, Password = password };
        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.Login(false, false);
    }

    /// <summary>Shows the forgotten-password screen.</summary>
    public void HandleForgotButtonClicked()
    {
        _SendClick(FORGOT_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.FORGOT_PASSWORD_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _emailInput = _FindField(EMAIL_INPUT, HandleLoginButtonClicked);
        _passwordInput = _FindField(PASSWORD_INPUT, HandleLoginButtonClicked);
    }
}
