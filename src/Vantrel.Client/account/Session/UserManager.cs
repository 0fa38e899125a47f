using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

/// <summary>Knows who the player is: signs in, registers, holds the signed-in user, chooses the first screen, signs out and ties the device to the push service.</summary>
public sealed partial class UserManager : Singleton<UserManager>, IPlayerSession
{
    private const string _ELLIPSIS = "...";

    private User? _preLoginUser;
    private User? _currentUser;
    private User? _uploadUser;
    private byte[]? _uploadBytes;
    private Routine? _uploadRoutine;
    private CustomerData? _customerData;
    private bool _usingAutoLogin;
    private IPushNotificationService _pushService = new DesktopPushService();

    /// <inheritdoc/>
    bool IPlayerSession.IsUserSignedIn => _currentUser != null;

    /// <inheritdoc/>
    int? IPlayerSession.CurrentUserTotalXp => _currentUser?.TotalXp;

    /// <inheritdoc/>
    void IPlayerSession.ShowPlayerPicture(Node holder) => PlayerPictureSlot.Show(holder);

    /// <summary>Raised when a picture upload has been confirmed.</summary>
    public event Action? OnProfilePictureUploaded;

    /// <summary>Raised when a profile update succeeded.</summary>
    public event Action? OnProfileUpdated;

    /// <summary>The record being signed in: built by a sign-in screen, from the stored token, or taken from a social sign-in.</summary>
    public User? preLoginUser
    {
        get => _preLoginUser;
        set => _preLoginUser = value;
    }

    /// <summary>The signed-in player; null while signed out.</summary>
    public User? currentUser
    {
        get => _currentUser;
        set => _currentUser = value;
    }

    /// <summary>The lead-form data last sent; cleared at every completed sign-in and at sign-out.</summary>
    public CustomerData? customerData => _customerData;

    /// <summary>True while the current sign-in attempt uses the stored token.</summary>
    public bool usingAutoLogin => _usingAutoLogin;

    /// <summary>The user whose picture is being uploaded; null outside an upload.</summary>
    public User? uploadUser => _IsUploading ? _uploadUser : null;

    /// <summary>The encoded picture being uploaded; null outside an upload and once the confirmation was asked for.</summary>
    public byte[]? uploadBytes => _IsUploading ? _uploadBytes : null;

    // A failed step stops the routine where it waits (the error handling stops every manager
    // routine), so the upload counts as over as soon as its routine no longer runs.
    private bool _IsUploading => _uploadRoutine is { IsRunning: true };

    /// <summary>The push-notification service the device is tied to; set by the platform before <see cref="Init"/>.</summary>
    public IPushNotificationService pushService
    {
        get => _pushService;
        set => _pushService = value ?? throw new ArgumentNullException(nameof(value));
    }

    private ISettingsStore _Settings => Engine.Services.Settings;

    /// <summary>Clears the session state, tells the screen framework where the player is read from, and starts the push service requiring consent.</summary>
    public void Init()
    {
        _preLoginUser = null;
        _currentUser = null;
        _uploadUser = null;
        _uploadBytes = null;
        _uploadRoutine = null;
        _customerData = null;
        _usingAutoLogin = false;
        ClientContext.Instance.Session = this;
        _InitPushService();
    }

    /// <summary>The name unchanged up to 20 characters, otherwise its first 17 followed by "...".</summary>
    public static string TrimUsernameLong(string text) => _Trim(text, Utils.MAX_USERNAME_LENGTH);

    /// <summary>The name unchanged up to 14 characters, otherwise its first 11 followed by "...".</summary>
    public static string TrimUsernameShort(string text) => _Trim(text, Utils.MAX_USERNAME_LENGTH_SHORT);

    /// <summary>Signs out: tells the server to revoke the player's token (without waiting), forgets the player and the stored token, removes the per-player flags when going to a screen, signs out of the social network, clears the app-icon badge, leaves the push service, then shows the view (when given) with the back history cleared.</summary>
    public void Logout(string logoutCompletedViewName)
    {
        _RevokeToken(_currentUser);
        _currentUser = null;
        _customerData = null;
        _usingAutoLogin = false;
        var settings = _Settings;
        settings.SetInt(SaveKeys.USER_ID, 0);
        settings.SetString(SaveKeys.USER_TOKEN, string.Empty);
        var toScreen = !string.IsNullOrEmpty(logoutCompletedViewName);
        if (toScreen)
        {
            settings.DeleteKey(SaveKeys.TUTORIAL_SHOWN);
            settings.DeleteKey(SaveKeys.LEADS_SHOWN_1);
            settings.DeleteKey(SaveKeys.GAMES_PLAYED);
            settings.DeleteKey(SaveKeys.VERSUS_1_GAMES_WON);
        }

        settings.Save();
        FacebookManager.Instance.Logout();
        CorvanePlugin.SetBadgeIcon(0);
        DeregisterDevice();
        if (toScreen)
        {
            ViewsManager.Instance.ShowView(logoutCompletedViewName, true);
        }
    }

    // A copy of the settings file then signs nobody in. Nobody waits for the reply, so signing out works offline too.
    private static void _RevokeToken(User? user)
    {
        if (user == null || user.ID == 0 || string.IsNullOrEmpty(user.Token))
        {
            return;
        }

        var revoke = WebUtils.PreparePostRequest(new LogoutRequest { User = new User { ID = user.ID, Token = user.Token } }, Endpoints.Logout);
        _ = revoke.SendWebRequest().ContinueWith(_ => revoke.Dispose(), TaskScheduler.Default);
    }

    private static string _Trim(string text, int maxLength) =>
        text.Length <= maxLength ? text : text[..(maxLength - _ELLIPSIS.Length)] + _ELLIPSIS;
}
