using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class AccountRemovedView
{
    /// <summary>Node and click name of the button to the sign-in options.</summary>
    public const string LOGIN_OPTIONS_BUTTON = "LoginOptionsButton";

    /// <summary>"Picture": the illustration under the button.</summary>
    public const string PICTURE = "Picture";

    private const float _TEXT_HEIGHT = 220;
    private const float _BUTTON_TOP = BELOW_TITLE + _TEXT_HEIGHT + FrameworkStyle.SPACE_L;

    // An open hand waving goodbye.
    private const string _GLYPH = "\uf256";

    /// <summary>Builds the screen: title, a farewell, the button to the sign-in options and a picture filling the rest.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<AccountRemovedView>(ViewNames.ACCOUNT_REMOVED_VIEW);
        root.Add(_Title(AccountTexts.ACCOUNT_REMOVED_TITLE));
        root.Add(_Paragraph("MessageText", AccountTexts.ACCOUNT_REMOVED_TEXT, BELOW_TITLE, _TEXT_HEIGHT));
        root.Add(_At(_PrimaryButton(LOGIN_OPTIONS_BUTTON, AccountTexts.TO_LOGIN, view.HandleLoginOptionsButtonClicked), _BUTTON_TOP));
        root.Add(Illustration.Build(PICTURE, _GLYPH, top: _BUTTON_TOP + BUTTON_HEIGHT + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L));
        return root;
    }
}
