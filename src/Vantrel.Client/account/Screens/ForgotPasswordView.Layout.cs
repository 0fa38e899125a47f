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
        root.Add(_Title("WACHTWOORD VERGETEN", CONTENT_TOP + 40));
        root.Add(_Paragraph("ExplanationText", "Vul het e-mailadres van je account in. Je krijgt dan een e-mail waarmee je een nieuw wachtwoord kunt instellen.", CONTENT_TOP + 170, 200));
        var fields = _Column("InputPanel", CONTENT_TOP + 400, FIELD_HEIGHT);
        fields.Add(_Field("EmailInput", "E-mailadres"));
        root.Add(fields);
        root.Add(_At(_PrimaryButton(RESET_PASSWORD_BUTTON, "VERSTUREN", view.HandleResetPasswordButtonClicked), CONTENT_TOP + 580));
        return root;
    }
}
