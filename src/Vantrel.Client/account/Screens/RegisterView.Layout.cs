using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class RegisterView
{
    /// <summary>"ContentPanel": holds the fields and the buttons.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>Path of the user-name field.</summary>
    public const string USERNAME_INPUT = "ContentPanel/InputPanel/UsernameInput";

    /// <summary>Path of the e-mail field.</summary>
    public const string EMAIL_INPUT = "ContentPanel/InputPanel/EmailInput";

    /// <summary>Path of the password field.</summary>
    public const string PASSWORD_INPUT = "ContentPanel/InputPanel/PasswordInput";

    /// <summary>Path of the repeated-password field.</summary>
    public const string PASSWORD_REPEAT_INPUT = "ContentPanel/InputPanel/PasswordRepeatInput";

    /// <summary>Node and click name of the privacy-policy link.</summary>
    public const string PRIVACY_POLICY_BUTTON = "PrivacyPolicyButton";

    /// <summary>Node and click name of the registration button.</summary>
    public const string REGISTER_BUTTON = "RegisterButton";

    /// <summary>"Picture": the illustration under the form.</summary>
    public const string PICTURE = "ContentPanel/Picture";

    private const float _FIELDS_HEIGHT = (4 * FIELD_HEIGHT) + (3 * FrameworkStyle.SPACING);
    private const float _PRIVACY_TOP = BELOW_TITLE + _FIELDS_HEIGHT + FrameworkStyle.SPACING;
    private const float _PRIVACY_HEIGHT = 64;
    private const float _LINK_TOP = _PRIVACY_TOP + _PRIVACY_HEIGHT;
    private const float _LINK_HEIGHT = 88;
    private const float _BUTTON_TOP = _LINK_TOP + _LINK_HEIGHT + FrameworkStyle.SPACING;

    // A player joining: the new account.
    private const string _GLYPH = "\uf234";

    /// <summary>Builds the screen: title, four fields, the privacy note with its link, the registration button and a picture filling the rest.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<RegisterView>(ViewNames.REGISTER_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_Title(AccountTexts.REGISTER));
        var fields = _Column("InputPanel", BELOW_TITLE, _FIELDS_HEIGHT);
        fields.Add(_Field("UsernameInput", AccountTexts.USERNAME_PLACEHOLDER));
        fields.Add(_Field("EmailInput", AccountTexts.EMAIL_PLACEHOLDER));
        fields.Add(_Field("PasswordInput", AccountTexts.NEW_PASSWORD_PLACEHOLDER, password: true));
        fields.Add(_Field("PasswordRepeatInput", AccountTexts.REPEAT_PASSWORD_PLACEHOLDER, password: true));
        content.Add(fields);
        content.Add(_Paragraph("PrivacyText", AccountTexts.REGISTER_PRIVACY_TEXT, _PRIVACY_TOP, _PRIVACY_HEIGHT));
        content.Add(_At(_LinkButton(PRIVACY_POLICY_BUTTON, AccountTexts.READ_PRIVACY_POLICY, view.HandlePrivacyPolicyButtonClicked, FrameworkStyle.PRIMARY, height: _LINK_HEIGHT), _LINK_TOP));
        content.Add(_At(_PrimaryButton(REGISTER_BUTTON, AccountTexts.CREATE_ACCOUNT, view.HandleRegisterButtonClicked), _BUTTON_TOP));
        content.Add(Illustration.Build("Picture", _GLYPH, top: _BUTTON_TOP + BUTTON_HEIGHT + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L));
        return root;
    }
}
