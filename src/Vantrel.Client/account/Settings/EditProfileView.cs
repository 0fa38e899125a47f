using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>"EditProfileView": changes the user name, e-mail address, password and picture; leaving with unsaved changes asks whether to save them.</summary>
public sealed partial class EditProfileView : SettingsScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.SaveProfile);

    private InputField? _usernameInput;
    private InputField? _emailInput;
    private InputField? _passwordInput;
    private InputField? _passwordRepeatInput;
    private PlayerIconItem? _playerIcon;
    private Node? _additionalPanel;
    private Node? _takePictureButton;
    private Texture? _pictureToSave;
    private TopBarItem? _subscribedTopBar;

    /// <summary>Back and save-profile buttons.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The picture waiting to be saved: already cut to 128 × 128; null when none.</summary>
    public Texture? pictureToSave => _pictureToSave;

    /// <summary>Whether the typed name or e-mail address differs from the player's, or a password field holds text.</summary>
    public bool HasFieldChanges
    {
        get
        {
            var user = UserManager.Instance.currentUser;
            return !string.Equals(_Text(_usernameInput), user?.Username ?? string.Empty, StringComparison.Ordinal)
                || !string.Equals(_Text(_emailInput), user?.Email ?? string.Empty, StringComparison.Ordinal)
                || _Text(_passwordInput).Length > 0
                || _Text(_passwordRepeatInput).Length > 0;
        }
    }

    /// <summary>Fills the fields from the player, empties the passwords, forgets a waiting picture, shows the player's picture and follows the picture, profile and save events.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _pictureToSave = null;
        _RestoreFields();
        var user = UserManager.Instance.currentUser;
        if (user != null)
        {
            _playerIcon?.UpdateForUser(user, false);
        }

        _additionalPanel?.SetActive(!FacebookManager.Instance.IsLoggedIn);
        _takePictureButton?.SetActive(GalleryManager.Instance.hasCamera);
        _Subscribe();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Stops following the events, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Without changes back to the profile; otherwise asks whether to save ("Ja" saves, "Nee" restores the fields, drops the picture and goes back).</summary>
    public override void GoBack()
    {
        if (!HasFieldChanges && _pictureToSave == null)
        {
            ViewsManager.Instance.ShowView(ViewNames.PROFILE_VIEW, false);
            return;
        }

        _ = new MobileNativeDialog(SettingsTexts.SAVE_CHANGES_TITLE, SettingsTexts.SAVE_CHANGES_TEXT, SettingsTexts.YES, _Save, SettingsTexts.NO, () =>
        {
            _RestoreFields();
            _pictureToSave = null;
            GoBack();
        });
    }

    /// <summary>Asks for a camera picture.</summary>
    public void HandleTakePictureButtonClicked()
    {
        _SendClick(TAKE_PICTURE_BUTTON);
        GalleryManager.Instance.GetPictureFromCamera();
    }

    /// <summary>Asks for a stored picture, first asking for access to the stored pictures when it is not granted.</summary>
    public void HandleSelectPictureButtonClicked()
    {
        _SendClick(SELECT_PICTURE_BUTTON);
        var permissions = PermissionManager.Instance;
        if (permissions.HasPermission(Permission.Gallery))
        {
            GalleryManager.Instance.GetPictureFromStorage();
            return;
        }

        void Answered(bool granted)
        {
            permissions.OnPermissionChanged -= Answered;
            if (granted)
            {
                GalleryManager.Instance.GetPictureFromStorage();
            }
            else
            {
                ViewsManager.Instance.ShowMessagePopup(PictureTexts.PERMISSION_DENIED_TITLE, PictureTexts.PERMISSION_DENIED_TEXT);
            }
        }

        permissions.OnPermissionChanged += Answered;
        permissions.RequestPermission(Permission.Gallery);
    }

    /// <summary>The save button inside the screen: reports the top bar's click name and saves.</summary>
    public void HandleSaveButtonClicked()
    {
        _SendClick(SAVE_PROFILE_BUTTON);
        _Save();
    }

    /// <summary>The edit-profile checks in order (name length after trimming, name content, e-mail, then with a password: repeat equal, length); the first failure as title, text and whether the password fields are emptied, or null when all pass.</summary>
    public static (string Title, string Text, bool ClearPasswords)? CheckFields(string username, string email, string password, string repeat)
    {
        if (!Utils.ValidateUsernameLength(username))
        {
            return (ErrorMessages._INVALID_USERNAME_TITLE, ErrorMessages.InvalidUsernameLengthText(), false);
        }

        if (!Utils.ValidateUsernameContent(username))
        {
            return (ErrorMessages._INVALID_USERNAME_TITLE, ErrorMessages._MOBRIX_USERNAME_TEXT, false);
        }

        if (!Utils.ValidateEmail(email))
        {
            return (ErrorMessages._INVALID_EMAIL_TITLE, ErrorMessages._INVALID_EMAIL_TEXT, false);
        }

        if (password.Length == 0)
        {
            return null;
        }

        if (!string.Equals(password, repeat, StringComparison.Ordinal))
        {
            return (ErrorMessages._PASSWORD_DONT_MATCH_TITLE, ErrorMessages._PASSWORD_DONT_MATCH_TEXT, true);
        }

        return Utils.ValidatePassword(password) ? null : (ErrorMessages._INVALID_PASSWORD_TITLE, ErrorMessages.InvalidPasswordText(), true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _usernameInput = _FindField(USERNAME_INPUT, HandleSaveButtonClicked);
        _emailInput = _FindField(EMAIL_INPUT, HandleSaveButtonClicked);
        _passwordInput = _FindField(PASSWORD_INPUT, HandleSaveButtonClicked);
        _passwordRepeatInput = _FindField(PASSWORD_REPEAT_INPUT, HandleSaveButtonClicked);
        _playerIcon = Node.Find(PLAYER_ICON_ITEM)?.GetComponent<PlayerIconItem>();
        _playerIcon?.Init();
        _additionalPanel = Node.Find(ADDITIONAL_SUB_PANEL);
        _takePictureButton = Node.Find(TAKE_PICTURE_PATH);
    }

    private static string _Text(InputField? field) => field?.Text ?? string.Empty;

    private void _RestoreFields()
    {
        var user = UserManager.Instance.currentUser;
        _usernameInput?.Text = user?.Username ?? string.Empty;
        _emailInput?.Text = user?.Email ?? string.Empty;
        _ClearPasswords();
    }

    private void _ClearPasswords()
    {
        _passwordInput?.Text = string.Empty;
        _passwordRepeatInput?.Text = string.Empty;
    }

    private void _Save()
    {
        var views = ViewsManager.Instance;
        var users = UserManager.Instance;
        if (HasFieldChanges)
        {
            var (username, email, password) = (_Text(_usernameInput), _Text(_emailInput), _Text(_passwordInput));
            if (CheckFields(username, email, password, _Text(_passwordRepeatInput)) is { } failure)
            {
                if (failure.ClearPasswords)
                {
                    _ClearPasswords();
                }

                views.ShowMessagePopup(failure.Title, failure.Text);
                return;
            }

            views.LockWithLoader();
            users.UpdateProfile(new User { Username = username, Email = email, Password = password });
        }
        else if (_pictureToSave != null && users.currentUser != null)
        {
            views.LockWithLoader();
            users.UploadProfilePicture(_pictureToSave, users.currentUser);
        }
        else
        {
            views.ShowMessagePopup(SettingsTexts.NO_CHANGES_TITLE, SettingsTexts.NO_CHANGES_TEXT);
        }
    }

    private void _HandlePictureReceived(Texture? picture)
    {
        if (picture == null)
        {
            return;
        }

        _pictureToSave = PictureSquares.ProfilePicture(picture, Engine.Services.Images);

        // The preview must not be replaced by the old picture's download still on its way.
        if (_playerIcon != null)
        {
            _playerIcon.requestedPictureUrl = null;
            _playerIcon.SetProfilePicture(_pictureToSave);
        }
    }

    private void _HandleProfileUpdated()
    {
        _ClearPasswords();
        var users = UserManager.Instance;
        if (_pictureToSave != null && users.currentUser != null)
        {
            ViewsManager.Instance.LockWithLoader();
            users.UploadProfilePicture(_pictureToSave, users.currentUser);
            return;
        }

        ViewsManager.Instance.ShowView(ViewNames.PROFILE_VIEW, true);
    }

    private void _HandleProfilePictureUploaded()
    {
        _pictureToSave = null;
        ViewsManager.Instance.ShowView(ViewNames.PROFILE_VIEW, true);
    }

    private void _Subscribe()
    {
        _Unsubscribe();
        var gallery = GalleryManager.Instance;
        gallery.OnCameraImageReceived += _HandlePictureReceived;
        gallery.OnGalleryImageReceived += _HandlePictureReceived;
        var users = UserManager.Instance;
        users.OnProfileUpdated += _HandleProfileUpdated;
        users.OnProfilePictureUploaded += _HandleProfilePictureUploaded;
        _subscribedTopBar = ViewsManager.Instance.topBarItem;
        _subscribedTopBar?.OnSaveProfileButtonClicked += _Save;
    }

    private void _Unsubscribe()
    {
        var gallery = GalleryManager.Instance;
        gallery.OnCameraImageReceived -= _HandlePictureReceived;
        gallery.OnGalleryImageReceived -= _HandlePictureReceived;
        var users = UserManager.Instance;
        users.OnProfileUpdated -= _HandleProfileUpdated;
        users.OnProfilePictureUploaded -= _HandleProfilePictureUploaded;

        _subscribedTopBar?.OnSaveProfileButtonClicked -= _Save;
        _subscribedTopBar = null;
    }
}
