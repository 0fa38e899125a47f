using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class ForgotPasswordView
{
    /// <summary>Path of the e-mail field.</summary>
    public const string EMAIL_INPUT = "InputPanel/EmailInput";

    /// <summary>Node and click name of the reset button.</summary>
    public const string RESET_PASSWORD_BUTTON = "ResetPasswordButton";

    /// <summary>Builds the screen: title, explanation, the e-mail field and the send button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<ForgotPasswordView>(ViewNames.FORGOT_PASSWORD_VIEW);
        root.Add(_Title(AccountTexts.FORGOT_PASSWORD_TITLE));
        root.Add(_Paragraph("ExplanationText", AccountTexts.FORGOT_PASSWORD_TEXT, CONTENT_TOP + 170, 200));
        var fields = _Column("InputPanel", CONTENT_TOP + 400, FIELD_HEIGHT);
        fields.Add(_Field("EmailInput", AccountTexts.EMAIL_PLACEHOLDER));
        root.Add(fields);
        root.Add(_At(_PrimaryButton(RESET_PASSWORD_BUTTON, AccountTexts.SEND, view.HandleResetPasswordButtonClicked), CONTENT_TOP + 580));
        return root;
    }
}
