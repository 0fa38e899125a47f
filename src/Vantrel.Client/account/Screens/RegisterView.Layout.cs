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

    /// <summary>Builds the screen: title, four fields, the privacy note with its link, and the registration button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<RegisterView>(ViewNames.REGISTER_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_Title(AccountTexts.REGISTER));
        var fields = _Column("InputPanel", CONTENT_TOP + 150, (4 * FIELD_HEIGHT) + (3 * FrameworkStyle.SPACING));
        fields.Add(_Field("UsernameInput", AccountTexts.USERNAME_PLACEHOLDER));
        fields.Add(_Field("EmailInput", AccountTexts.EMAIL_PLACEHOLDER));
        fields.Add(_Field("PasswordInput", AccountTexts.NEW_PASSWORD_PLACEHOLDER, password: true));
        fields.Add(_Field("PasswordRepeatInput", AccountTexts.REPEAT_PASSWORD_PLACEHOLDER, password: true));
        content.Add(fields);
        content.Add(_Paragraph("PrivacyText", AccountTexts.REGISTER_PRIVACY_TEXT, CONTENT_TOP + 740, 64));
        content.Add(_At(_LinkButton(PRIVACY_POLICY_BUTTON, AccountTexts.READ_PRIVACY_POLICY, view.HandlePrivacyPolicyButtonClicked, FrameworkStyle.PRIMARY), CONTENT_TOP + 810));
        content.Add(_At(_PrimaryButton(REGISTER_BUTTON, AccountTexts.CREATE_ACCOUNT, view.HandleRegisterButtonClicked), CONTENT_TOP + 930));
        return root;
    }
}
