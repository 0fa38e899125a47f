/*
 * Drives the settings, notifications and edit-profile views through a harness: a test shows a view
 * by name, taps widgets by path, then reads the recorded clicks, message boxes, server requests or
 * picture picker. xUnit builds a new instance per test, so the harness is created first, the
 * constructor then signs in a user, and Dispose releases the harness. The permission test also
 * replaces the handler of the PermissionManager singleton with a nested fake that answers through
 * the manager.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Tests.AccountScreens;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services.Headless;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Settings;

public sealed class SettingsScreensTests : IDisposable
{
    private readonly AccountScreensHarness _game = new(SettingsScreens.Feature);

    public SettingsScreensTests()
    {
        // The profile tests compare against these values: an untouched form equals this user and
        // counts as unchanged, while a name other than "Jan" is a change worth sending.
        UserManager.Instance.currentUser = new User { ID = 7, Token = "t", Username = "Jan", Email = "jan@voorbeeld.nl", PictureVersion = 0 };
    }

    public void Dispose() => _game.Dispose();

    private ScriptedPicturePicker Picker => (ScriptedPicturePicker)_game.Engine.Services.Pictures;

    [Fact]
    public void EverySwitchReportsItsClickNameWithTheNewState()
    {
        _game.Show(ViewNames.SETTINGS_VIEW);
        _game.Tap(ViewNames.SETTINGS_VIEW, SettingsView.SOUND_EFFECTS_TOGGLE);
        // The second tap turns the switch back on, so the same control must report False first and
        // True second; a name built from the old state would give the reverse.
        _game.Tap(ViewNames.SETTINGS_VIEW, SettingsView.SOUND_EFFECTS_TOGGLE);
        _game.Tap(ViewNames.SETTINGS_VIEW, SettingsView.BUTTONS_LIST + "/" + SettingsView.NOTIFICATIONS_BUTTON);
        _game.Settle();
        // Each of these switches starts on, so a single tap has to report False for it.
        foreach (var path in new[] { NotificationsView.REDACTION_NOTIFICATIONS_TOGGLE, NotificationsView.GAME_NOTIFICATIONS_TOGGLE, NotificationsView.NOTIFICATIONS_SOUND_TOGGLE, NotificationsView.NOTIFICATIONS_VIBRATION_TOGGLE })
        {
            _game.Tap(ViewNames.NOTIFICATIONS_VIEW, path);
        }

        Assert.Equal(
            [
                "SettingsView.SoundEffectsButtonFalse",
                "SettingsView.SoundEffectsButtonTrue",
                "SettingsView.NotificationsButton",
                "NotificationsView.RedactionalNotificationsButtonFalse",
                "NotificationsView.GameNotificationsButtonFalse",
                "NotificationsView.NotificationSoundButtonFalse",
                "NotificationsView.NotificationVibrationButtonFalse",
            ],
            _game.Clicks());
    }

    [Fact]
    public void ARefusedPermissionSaysSoOpensNoChooserAndIsAskedAgainNextTime()
    {
        var permission = new AnsweringPermission(PermissionManager.Instance) { Grant = false };
        PermissionManager.Instance.handler = permission;
        _game.Show(ViewNames.EDIT_PROFILE_VIEW);

        // HasPermission returns false, so the tap must ask; the fake refuses within the same call,
        // which is why the box can be checked without waiting.
        _game.Tap(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SELECT_PICTURE_PATH);

        Assert.Equal((PictureTexts.PERMISSION_DENIED_TITLE, PictureTexts.PERMISSION_DENIED_TEXT), (_game.MessageBoxes.Top!.Title, _game.MessageBoxes.Top.Message));
        Assert.Equal(0, Picker.Requests);
        _game.MessageBoxes.Press("OK");

        permission.Grant = true;
        _game.Tap(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SELECT_PICTURE_PATH);

        // Two requests but one picker call show that the refusal was not remembered and that only
        // the grant opened the chooser.
        Assert.Equal(2, permission.Requests);
        Assert.Equal(1, Picker.Requests);
        Assert.Empty(_game.MessageBoxes.Open);
    }

    [Fact]
    public void SavingWithoutChangesSaysSoAndSendsNothing()
    {
        _game.Show(ViewNames.EDIT_PROFILE_VIEW);

        _game.Tap(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SAVE_BUTTON_PATH);

        Assert.Equal(("Geen wijzigingen", "Er zijn geen wijzigingen om op te slaan."), (_game.MessageBoxes.Top!.Title, _game.MessageBoxes.Top.Message));
        Assert.Empty(_game.Server.Requests);
        // The click is logged even though nothing is sent, as reporting does not depend on there
        // being a change.
        Assert.Equal("EditProfileView.SaveProfileButton", _game.Clicks()[^1]);
    }

    [Fact]
    public void TheTopBarsSaveButtonSavesTheProfileWithInputLocked()
    {
        _game.Show(ViewNames.EDIT_PROFILE_VIEW);
        _game.Field(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.USERNAME_INPUT).Text = "Jan de Vries";

        _game.Tap(_game.Engine.Find("Canvas/CanvasSafeArea/TopBarItem/" + TopBarItem.SAVE_PROFILE_BUTTON)!);

        // Checked before the request is collected, because the lock has to hold while the save is
        // under way.
        Assert.True(_game.Views.IsInteractionLocked);
        var request = _game.SingleRequest();
        Assert.Equal("/" + Endpoints.UpdateProfile, request.Path);
        Assert.Contains("\"Username\":\"Jan de Vries\"", request.Body, StringComparison.Ordinal);
    }

    private sealed class AnsweringPermission(PermissionManager manager) : IPermission
    {
        public bool Grant { get; set; }

        public int Requests { get; private set; }

        public void Init()
        {
        }

        /// <summary>
        /// Answering false even after a grant forces each attempt through RequestPermission, which
        /// keeps the Requests count meaningful.
        /// </summary>
        public bool HasPermission(Permission permission) => false;

        public void RequestPermission(Permission permission)
        {
            Requests++;
            if (Grant)
            {
                manager.HandlePermissionGranted(PermissionManager.GetPermissionString(permission));
            }
            else
            {
                manager.HandlePermissionDenied(PermissionManager.GetPermissionString(permission));
            }
        }
    }
}
