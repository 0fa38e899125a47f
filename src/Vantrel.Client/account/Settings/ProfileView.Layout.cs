/*
 * Builds the profile screen's node tree, with a fixed vertical position for each part. BuildLayout
 * creates the root and its view, hangs two cards and two buttons under one content node, and binds
 * the buttons to the view's handlers. The view later finds the texts, picture and password card by
 * the path constants, so a node renamed or moved here needs its path changed too; a lookup that
 * fails leaves that part unfilled without an error.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class ProfileView
{
    /// <summary>"ContentPanel": holds the two panels and the buttons.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>Path of the user name.</summary>
    public const string USERNAME_TEXT = "ContentPanel/MainSubPanel/UsernameText";

    /// <summary>Path of the e-mail address.</summary>
    public const string EMAIL_TEXT = "ContentPanel/MainSubPanel/EmailText";

    /// <summary>Path of the player's picture.</summary>
    public const string PLAYER_ICON_ITEM = "ContentPanel/MainSubPanel/PlayerIconItem";

    /// <summary>Path of the password panel.</summary>
    public const string PASSWORD_SUB_PANEL = "ContentPanel/PasswordSubPanel";

    /// <summary>Node and click name of the edit button.</summary>
    public const string EDIT_PROFILE_BUTTON = "EditProfileButton";

    /// <summary>Node and click name of the removal button.</summary>
    public const string REMOVE_ACCOUNT_BUTTON = "RemoveAccountButton";

    private const float _MAIN_TOP = BELOW_TITLE;
    private const float _MAIN_HEIGHT = 560;
    /// <summary>
    /// Tops are chained: the password card starts 560 + 40 = 600 below _MAIN_TOP, so a taller main
    /// card pushes down everything after it.
    /// </summary>
    private const float _PASSWORD_TOP = _MAIN_TOP + _MAIN_HEIGHT + 40;
    private const float _PASSWORD_HEIGHT = 150;
    private const float _AVATAR = 256;

    /// <summary>Builds the screen: title, a card with the picture, name and e-mail address, the password card, and the edit and removal buttons.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<ProfileView>(ViewNames.PROFILE_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_Title(SettingsTexts.PROFILE_TITLE));

        // _Panel already adds the card and its shadow to the content, so the result is only filled
        // here, not added again.
        var main = _Panel(content, "MainSubPanel", _MAIN_TOP, _MAIN_HEIGHT);
        var icon = PlayerIconItem.BuildLayout(_AVATAR);
        icon.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(_AVATAR, _AVATAR));
        main.Add(icon);
        // Name and e-mail address start empty; PrepareForShow fills them on each showing. The last
        // text ends at 474 + 56 = 530, inside the card's 560.
        main.Add(_CardText("UsernameText", 340, 80, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
        main.Add(_CardText("EmailLabel", 430, 44, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT.WithAlpha(0.55f), text: SettingsTexts.EMAIL_LABEL));
        main.Add(_CardText("EmailText", 474, 56, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT));

        var password = _Panel(content, "PasswordSubPanel", _PASSWORD_TOP, _PASSWORD_HEIGHT);
        password.Add(_CardText("PasswordLabel", 24, 44, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT.WithAlpha(0.55f), text: SettingsTexts.PASSWORD_LABEL));
        password.Add(_CardText("PasswordText", 70, 56, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, text: SettingsTexts.PASSWORD_HIDDEN));

        // Works out to _MAIN_TOP + 814 (600 + 150 + 64). It is fixed, so the buttons stay put when
        // the password card is hidden.
        var buttonsTop = _PASSWORD_TOP + _PASSWORD_HEIGHT + 64;
        content.Add(_At(_PrimaryButton(EDIT_PROFILE_BUTTON, SettingsTexts.EDIT_PROFILE, view.HandleEditProfileButtonClicked), buttonsTop));
        var remove = _SecondaryButton(REMOVE_ACCOUNT_BUTTON, SettingsTexts.REMOVE_ACCOUNT, view.HandleRemoveAccountButtonClicked);
        content.Add(_At(remove, buttonsTop + BUTTON_HEIGHT + FrameworkStyle.SPACING));
        return root;
    }

    private static Node _CardText(string name, float top, float height, float size, Color color, bool heavy = false, string text = "")
    {
        // Anchor and pivot are both top centre, so top counts down from the card's upper edge, and
        // the width leaves CARD_PADDING free on either side.
        var node = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), height));
        Ui.AddText(node, text, size, color, Alignment.MiddleCenter, heavy: heavy);
        return node;
    }
}
