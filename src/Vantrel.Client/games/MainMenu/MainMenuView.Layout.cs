using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

public sealed partial class MainMenuView
{
    /// <summary>Path of the signed-in player's name.</summary>
    public const string USERNAME_TEXT = "UsernameText";

    /// <summary>Node and click name of the sign-out button.</summary>
    public const string LOGOUT_BUTTON = "LogoutButton";

    /// <summary>Builds the menu: a welcome, the player's name and the sign-out button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<MainMenuView>(ViewNames.MAIN_MENU_VIEW);
        root.Add(_Title("HOOFDMENU", CONTENT_TOP + 40));
        root.Add(_Paragraph(USERNAME_TEXT, string.Empty, CONTENT_TOP + 170, 64));
        root.Add(_At(_SecondaryButton(LOGOUT_BUTTON, "UITLOGGEN", view.HandleLogoutButtonClicked), CONTENT_TOP + 300));
        return root;
    }
}
