using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>"RegisterView": a new account with user name, e-mail address and a password typed twice.</summary>
public sealed partial class RegisterView : ScreenView
{
    private InputField? _usernameInput;
    private InputField? _emailInput;
    private InputField? _passwordInput;
    private InputField? _passwordRepeatInput;

    /// <summary>Empties the four fields, unless the player comes back from the terms screen.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (_LastViewName() != ViewNames.ACCEPT_VIEW)
        {
            _usernameInput?.Text = string.Empty;
            _emailInput?.Text = string.Empty;
            _passwordInput?.Text = string.Empty;
            _passwordRepeatInput?.Text = string.Empty;
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the sign-in options, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, false);

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void HandlePrivacyPolicyButtonClicked() => _OpenLink(PRIVACY_POLICY_BUTTON, PublicVariables.PRIVACY_POLICY_URL);

    /// <summary>Checks name, e-mail, new password and its repeat in that order; the first failure is shown, otherwise the account is registered.</summary>
    public void HandleRegisterButtonClicked()
    {
        _SendClick(REGISTER_BUTTON);
        var username = _usernameInput?.Text ?? string.Empty;
        var email = _emailInput?.Text ?? string.Empty;
        var password = _passwordInput?.Text ?? string.Empty;
        var repeat = _passwordRepeatInput?.Text ?? string.Empty;
        var validator = FormValidator.Instance;
        validator.ResetValidationErrors();
        if (!validator.ValidateUsername(username)
            || !validator.ValidateEmail(email)
            || !validator.ValidatePassword(password, true)
            || !validator.ValidateRepeatPassword(password, repeat))
        {
            ViewsManager.Instance.ShowMessagePopup(validator.errorTitle, validator.errorMessage);
            return;
        }

        UserManager.Instance.preLoginUser = new User { Username = username, Email = email, Password = password };
        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.Register();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _usernameInput = _FindField(USERNAME_INPUT, HandleRegisterButtonClicked);
        _emailInput = _FindField(EMAIL_INPUT, HandleRegisterButtonClicked);
        _passwordInput = _FindField(PASSWORD_INPUT, HandleRegisterButtonClicked);
        _passwordRepeatInput = _FindField(PASSWORD_REPEAT_INPUT, HandleRegisterButtonClicked);
    }
}
