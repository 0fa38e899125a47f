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

    /// <summary>"Picture": the illustration under the form.</summary>
    public const string PICTURE = "Picture";

    private const float _FIELDS_TOP = BELOW_TITLE + FrameworkStyle.SPACE_S;
    private const float _BUTTON_TOP = _FIELDS_TOP + (2 * FIELD_HEIGHT) + FrameworkStyle.SPACING + FrameworkStyle.SPACE_L;
    private const float _LINK_TOP = _BUTTON_TOP + BUTTON_HEIGHT + FrameworkStyle.SPACE_S;
    private const float _LINK_HEIGHT = 88;

    // An envelope: signing in with the address the player registered.
    private const string _GLYPH = "\uf0e0";

    /// <summary>Builds the screen: title, the two fields, the sign-in button, the forgotten-password link and a picture filling the rest.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<LoginMailView>(ViewNames.LOGIN_MAIL_VIEW);
        root.Add(_Title(AccountTexts.LOGIN_MAIL));
        var fields = _Column("InputPanel", _FIELDS_TOP, (2 * FIELD_HEIGHT) + FrameworkStyle.SPACING);
        fields.Add(_Field("EmailInput", AccountTexts.EMAIL_PLACEHOLDER));
        fields.Add(_Field("PasswordInput", AccountTexts.PASSWORD_PLACEHOLDER, password: true));
        root.Add(fields);
        root.Add(_At(_PrimaryButton(LOGIN_BUTTON, AccountTexts.LOGIN, view.HandleLoginButtonClicked), _BUTTON_TOP));
        root.Add(_At(_LinkButton(FORGOT_BUTTON, AccountTexts.FORGOT_PASSWORD_LINK, view.HandleForgotButtonClicked, FrameworkStyle.PRIMARY, height: _LINK_HEIGHT), _LINK_TOP));
        root.Add(Illustration.Build(PICTURE, _GLYPH, top: _LINK_TOP + _LINK_HEIGHT + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L));
        return root;
    }
}
