using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>"ForgotPasswordView": asks the server to mail a link for a new password.</summary>
public sealed partial class ForgotPasswordView : ScreenView
{
    private InputField? _emailInput;

    /// <summary>Empties the e-mail field.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _emailInput?.Text = string.Empty;
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the e-mail sign-in, clearing the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.LOGIN_MAIL_VIEW, true);

    /// <summary>Checks the address, then asks for the reset mail; the view stays shown.</summary>
    public void HandleResetPasswordButtonClicked()
    {
        _SendClick(RESET_PASSWORD_BUTTON);
        var email = _emailInput?.Text ?? string.Empty;
        if (!AccountForms.CheckAccountEmail(email))
        {
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        UserManager.Instance.ResetPassword(email);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _emailInput = _FindField(EMAIL_INPUT, HandleResetPasswordButtonClicked);
    }
}
