using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class EditProfileView
{
    /// <summary>"ContentPanel": holds the two panels and the save button.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>"ContentPanel/MainSubPanel": picture, picture buttons, name and e-mail.</summary>
    public const string MAIN_SUB_PANEL = "ContentPanel/MainSubPanel";

    /// <summary>Path of the picture preview.</summary>
    public const string PLAYER_ICON_ITEM = MAIN_SUB_PANEL + "/PlayerIconItem";

    /// <summary>Path of the user-name field.</summary>
    public const string USERNAME_INPUT = MAIN_SUB_PANEL + "/UsernameInput";

    /// <summary>Path of the e-mail field.</summary>
    public const string EMAIL_INPUT = MAIN_SUB_PANEL + "/EmailInput";

    /// <summary>"ContentPanel/AdditionalSubPanel": the two password fields.</summary>
    public const string ADDITIONAL_SUB_PANEL = "ContentPanel/AdditionalSubPanel";

    /// <summary>Path of the new-password field.</summary>
    public const string PASSWORD_INPUT = ADDITIONAL_SUB_PANEL + "/PasswordInput";

    /// <summary>Path of the repeated-password field.</summary>
    public const string PASSWORD_REPEAT_INPUT = ADDITIONAL_SUB_PANEL + "/PasswordRepeatInput";

    /// <summary>Node and click name of the camera button.</summary>
    public const string TAKE_PICTURE_BUTTON = "TakePictureButton";

    /// <summary>Node and click name of the choose-picture button.</summary>
    public const string SELECT_PICTURE_BUTTON = "SelectPictureButton";

    /// <summary>Path of the camera button.</summary>
    public const string TAKE_PICTURE_PATH = MAIN_SUB_PANEL + "/" + TAKE_PICTURE_BUTTON;

    /// <summary>Path of the choose-picture button.</summary>
    public const string SELECT_PICTURE_PATH = MAIN_SUB_PANEL + "/" + SELECT_PICTURE_BUTTON;

    /// <summary>Click name of saving, the same for the top bar's button and the one in the screen.</summary>
    public const string SAVE_PROFILE_BUTTON = "SaveProfileButton";

    /// <summary>Path of the save button in the screen.</summary>
    public const string SAVE_BUTTON_PATH = CONTENT_PANEL + "/SaveButton";

    private const float _MAIN_TOP = BELOW_TITLE;
    private const float _AVATAR = 232;
    private const float _PICTURE_BUTTON_WIDTH = CONTENT_WIDTH - _AVATAR - 40;
    private const float _MAIN_HEIGHT = _AVATAR + 48 + (2 * FIELD_HEIGHT) + FrameworkStyle.SPACING;
    private const float _ADDITIONAL_TOP = _MAIN_TOP + _MAIN_HEIGHT + 48;
    private const float _ADDITIONAL_HEIGHT = 72 + (2 * FIELD_HEIGHT) + FrameworkStyle.SPACING;

    /// <summary>Builds the screen: title; the picture with its buttons, the name and e-mail fields; the two password fields; the save button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<EditProfileView>(ViewNames.EDIT_PROFILE_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_Title(SettingsTexts.EDIT_PROFILE_TITLE));

        var main = _Row("MainSubPanel", _MAIN_TOP, _MAIN_HEIGHT);
        var icon = PlayerIconItem.BuildLayout(_AVATAR);
        icon.RectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(_AVATAR, _AVATAR));
        main.Add(icon);
        main.Add(_PictureButton(SELECT_PICTURE_BUTTON, SettingsTexts.SELECT_PICTURE, view.HandleSelectPictureButtonClicked, 0, primary: true));
        main.Add(_PictureButton(TAKE_PICTURE_BUTTON, SettingsTexts.TAKE_PICTURE, view.HandleTakePictureButtonClicked, BUTTON_HEIGHT + FrameworkStyle.SPACING, primary: false));
        main.Add(_At(_Field("UsernameInput", SettingsTexts.USERNAME_PLACEHOLDER), _AVATAR + 48));
        main.Add(_At(_Field("EmailInput", SettingsTexts.EMAIL_PLACEHOLDER), _AVATAR + 48 + FIELD_HEIGHT + FrameworkStyle.SPACING));
        content.Add(main);

        var additional = _Row("AdditionalSubPanel", _ADDITIONAL_TOP, _ADDITIONAL_HEIGHT);
        var heading = _Row("HeadingText", 0, 56);
        Ui.AddText(heading, SettingsTexts.NEW_PASSWORD_HEADING, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT.WithAlpha(0.8f), Alignment.MiddleLeft, heavy: true);
        additional.Add(heading);
        additional.Add(_At(_Field("PasswordInput", SettingsTexts.NEW_PASSWORD_PLACEHOLDER, password: true), 72));
        additional.Add(_At(_Field("PasswordRepeatInput", SettingsTexts.REPEAT_PASSWORD_PLACEHOLDER, password: true), 72 + FIELD_HEIGHT + FrameworkStyle.SPACING));
        content.Add(additional);

        content.Add(_At(_PrimaryButton("SaveButton", SettingsTexts.SAVE, view.HandleSaveButtonClicked), _ADDITIONAL_TOP + _ADDITIONAL_HEIGHT + 56));
        return root;
    }

    private static Node _PictureButton(string name, string label, Action onClick, float top, bool primary)
    {
        var node = primary ? _PrimaryButton(name, label, onClick, _PICTURE_BUTTON_WIDTH) : _SecondaryButton(name, label, onClick, _PICTURE_BUTTON_WIDTH);
        node.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(0, top + 24), new Vector2(_PICTURE_BUTTON_WIDTH, BUTTON_HEIGHT));
        return node;
    }
}
