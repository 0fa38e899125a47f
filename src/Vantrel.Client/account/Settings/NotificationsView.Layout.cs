using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class NotificationsView
{
    /// <summary>"ButtonsList": the four switches.</summary>
    public const string BUTTONS_LIST = "ButtonsList";

    /// <summary>Path of the editorial-news switch.</summary>
    public const string REDACTION_NOTIFICATIONS_TOGGLE = BUTTONS_LIST + "/RedactionNotificationsButton";

    /// <summary>Path of the game-notifications switch.</summary>
    public const string GAME_NOTIFICATIONS_TOGGLE = BUTTONS_LIST + "/GameNotificationsButton";

    /// <summary>Path of the sound switch.</summary>
    public const string NOTIFICATIONS_SOUND_TOGGLE = BUTTONS_LIST + "/NotificationsSoundButton";

    /// <summary>Path of the vibration switch.</summary>
    public const string NOTIFICATIONS_VIBRATION_TOGGLE = BUTTONS_LIST + "/NotificationsVibrationButton";

    /// <summary>Builds the screen: title, a line of explanation and the four switches.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _CreateRoot<NotificationsView>(ViewNames.NOTIFICATIONS_VIEW);
        root.Add(_Title(SettingsTexts.NOTIFICATIONS_TITLE));
        root.Add(_Paragraph("IntroText", SettingsTexts.NOTIFICATIONS_TEXT, BELOW_TITLE, 110));
        var list = _List(BUTTONS_LIST, BELOW_TITLE + 140, 4);
        list.Add(_ToggleRow("RedactionNotificationsButton", "\uf1ea", SettingsTexts.REDACTION_NOTIFICATIONS));
        list.Add(_ToggleRow("GameNotificationsButton", "\uf11b", SettingsTexts.GAME_NOTIFICATIONS));
        list.Add(_ToggleRow("NotificationsSoundButton", "\uf028", SettingsTexts.NOTIFICATIONS_SOUND));
        list.Add(_ToggleRow("NotificationsVibrationButton", "\uf3cd", SettingsTexts.NOTIFICATIONS_VIBRATION));
        root.Add(list);
        return root;
    }
}
