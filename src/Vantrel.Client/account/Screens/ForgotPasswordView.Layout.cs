using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class ForgotPasswordView
{
    /// <summary>Path of the e-mail field.</summary>
    public const string EMAIL_INPUT = "InputPanel/EmailInput";

    /// <summary>Node and click name of the reset button.</summary>
    public const string RESET_PASSWORD_BUTTON = "ResetPasswordButton";

    /// <summary>"Picture": the illustration under the form.</summary>
    public const string PICTURE = "Picture";

    private const float _TEXT_HEIGHT = 160;
    private const float _FIELD_TOP = BELOW_TITLE + _TEXT_HEIGHT + FrameworkStyle.SPACING;
    private const float _BUTTON_TOP = _FIELD_TOP + FIELD_HEIGHT + FrameworkStyle.SPACE_L;

    // A key: the new password that is on its way.
    private const string _GLYPH = "\uf084";

    /// <summary>Builds the screen: title, explanation, the e-mail field, the send button and a picture filling the rest.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<ForgotPasswordView>(ViewNames.FORGOT_PASSWORD_VIEW);
        root.Add(_Title(AccountTexts.FORGOT_PASSWORD_TITLE));
        root.Add(_Paragraph("ExplanationText", AccountTexts.FORGOT_PASSWORD_TEXT, BELOW_TITLE, _TEXT_HEIGHT));
        var fields = _Column("InputPanel", _FIELD_TOP, FIELD_HEIGHT);
        fields.Add(_Field("EmailInput", AccountTexts.EMAIL_PLACEHOLDER));
        root.Add(fields);
        root.Add(_At(_PrimaryButton(RESET_PASSWORD_BUTTON, AccountTexts.SEND, view.HandleResetPasswordButtonClicked), _BUTTON_TOP));
        root.Add(Illustration.Build(PICTURE, _GLYPH, top: _BUTTON_TOP + BUTTON_HEIGHT + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L));
        return root;
    }
}
