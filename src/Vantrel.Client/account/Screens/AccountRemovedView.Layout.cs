using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class AccountRemovedView
{
    /// <summary>Node and click name of the button to the sign-in options.</summary>
    public const string LOGIN_OPTIONS_BUTTON = "LoginOptionsButton";

    /// <summary>Builds the screen: title, a farewell and the button to the sign-in options.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<AccountRemovedView>(ViewNames.ACCOUNT_REMOVED_VIEW);
        root.Add(_Title(AccountTexts.ACCOUNT_REMOVED_TITLE));
        root.Add(_Paragraph(
            "MessageText",
            AccountTexts.ACCOUNT_REMOVED_TEXT,
            CONTENT_TOP + 170,
            260));
        root.Add(_At(_PrimaryButton(LOGIN_OPTIONS_BUTTON, AccountTexts.TO_LOGIN, view.HandleLoginOptionsButtonClicked), CONTENT_TOP + 480));
        return root;
    }
}
