using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>"NotificationsView": which notifications the player gets (editorial news, games) and whether they sound and vibrate; applied to the push service when the screen is left.</summary>
public sealed partial class NotificationsView : SettingsScreenView
{
    private readonly List<(Toggle Toggle, string Key)> _switches = [];

    /// <summary>Shows the four stored preferences; each is on unless stored as 0.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var settings = Engine.Services.Settings;
        foreach (var (toggle, key) in _switches)
        {
            _ShowToggle(toggle, settings.GetInt(key, 1) == 1);
        }

        _HandlePrepareForShowCompleted();
    }

    /// <summary>Applies the preferences to the push service, then hides.</summary>
    public override void Hide()
    {
        UserManager.Instance.SetNotificationPrefs();
        base.Hide();
    }

    /// <summary>Back to the settings, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.SETTINGS_VIEW, false);

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _Follow(REDACTION_NOTIFICATIONS_TOGGLE, "RedactionalNotificationsButton", SaveKeys.RECEIVE_REDACTION_PUSH);
        _Follow(GAME_NOTIFICATIONS_TOGGLE, "GameNotificationsButton", SaveKeys.RECEIVE_GAME_PUSH);
        _Follow(NOTIFICATIONS_SOUND_TOGGLE, "NotificationSoundButton", SaveKeys.NOTIFICATION_SOUND);
        _Follow(NOTIFICATIONS_VIBRATION_TOGGLE, "NotificationVibrationButton", SaveKeys.NOTIFICATION_VIBRATION);
    }

    private void _Follow(string path, string clickName, string key)
    {
        var toggle = _FindToggle(path);
        if (toggle == null)
        {
            return;
        }

        _switches.Add((toggle, key));
        _OnToggle(toggle, clickName, on =>
        {
            var settings = Engine.Services.Settings;
            settings.SetInt(key, on ? 1 : 0);
            settings.Save();
        });
    }
}
