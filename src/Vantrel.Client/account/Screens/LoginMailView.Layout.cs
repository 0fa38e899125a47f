using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class LoginMailView
{
    /// <summary>Path of the e-mail field.</summary>
    public const string EMAIL_INPUT = "InputPanel/EmailInput";

    /// <summary>Path of the password field.</summary>
    public const string PASSWORD_INPUT = "InputPanel/PasswordInput";

    /// <summary>Node and click name of the sign-in button.</summary>
    public const string LOGIN_BUTTON = "LoginButton";

    /// <summary>Node and click name of the forgotten-password button.</summary>
    public const string FORGOT_BUTTON = "ForgotButton";

    /// <summary>Builds the screen: title, the two fields, the sign-in button and the forgotten-password link.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<LoginMailView>(ViewNames.LOGIN_MAIL_VIEW);
        root.Add(_Title(AccountTexts.LOGIN_MAIL));
        var fields = _Column("InputPanel", CONTENT_TOP + 200, (2 * FIELD_HEIGHT) + FrameworkStyle.SPACING);
        fields.Add(_Field("EmailInput", AccountTexts.EMAIL_PLACEHOLDER));
        fields.Add(_Field("PasswordInput", AccountTexts.PASSWORD_PLACEHOLDER, password: true));
        root.Add(fields);
        root.Add(_At(_PrimaryButton(LOGIN_BUTTON, AccountTexts.LOGIN, view.HandleLoginButtonClicked), CONTENT_TOP + 520));
        root.Add(_At(_LinkButton(FORGOT_BUTTON, AccountTexts.FORGOT_PASSWORD_LINK, view.HandleForgotButtonClicked, FrameworkStyle.LIGHT_TEXT), CONTENT_TOP + 690));
        return root;
    }
}
