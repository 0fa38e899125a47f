using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class SettingsView
{
    /// <summary>"ButtonsList": the rows of the settings.</summary>
    public const string BUTTONS_LIST = "ButtonsList";

    /// <summary>Node and click name of the profile row.</summary>
    public const string PROFILE_BUTTON = "ProfileButton";

    /// <summary>Node and click name of the friends row.</summary>
    public const string FRIENDS_MANAGEMENT_BUTTON = "FriendsManagementButton";

    /// <summary>Node and click name of the statistics row.</summary>
    public const string STATISTICS_BUTTON = "StatisticsButton";

    /// <summary>Node and click name of the leaderboards row.</summary>
    public const string LEADERBOARD_BUTTON = "LeaderboardButton";

    /// <summary>Node and click name of the information row.</summary>
    public const string INFORMATION_BUTTON = "InformationButton";

    /// <summary>Node and click name of the questions row.</summary>
    public const string QUESTION_BUTTON = "QuestionButton";

    /// <summary>Node and click name of the notifications row.</summary>
    public const string NOTIFICATIONS_BUTTON = "NotificationsButton";

    /// <summary>Node name and start of the click name of the sound-effects switch.</summary>
    public const string SOUND_EFFECTS_BUTTON = "SoundEffectsButton";

    /// <summary>Node and click name of the sign-out button.</summary>
    public const string LOGOUT_BUTTON = "LogoutButton";

    /// <summary>Path of the sound-effects switch.</summary>
    public const string SOUND_EFFECTS_TOGGLE = BUTTONS_LIST + "/" + SOUND_EFFECTS_BUTTON;

    /// <summary>"UsernameText": who is signed in.</summary>
    public const string USERNAME_TEXT = "UsernameText";

    /// <summary>"VersionNumberText": the client's version.</summary>
    public const string VERSION_NUMBER_TEXT = "VersionNumberText";

    /// <summary>"PlayerIconItem": the signed-in player's picture.</summary>
    public const string PLAYER_ICON_ITEM = "PlayerIconItem";

    private const float _CARD_TOP = BELOW_TITLE;
    private const float _CARD_HEIGHT = 176;
    private const float _LIST_TOP = _CARD_TOP + _CARD_HEIGHT + 40;

    /// <summary>Builds the screen: title, a card with the player's picture and name, the rows with the sound switch, the sign-out button and the version.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<SettingsView>(ViewNames.SETTINGS_VIEW);
        root.Add(_Title(SettingsTexts.SETTINGS_TITLE));
        _Card(root, "UserCard", _CARD_TOP, _CARD_HEIGHT);
        var icon = PlayerIconItem.BuildLayout(136, PLAYER_ICON_ITEM);
        icon.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(FrameworkStyle.MARGIN + 28, _CARD_TOP + 20), new Vector2(136, 136));
        root.Add(icon);
        var name = Ui.Placed(USERNAME_TEXT, new Vector2(0, 0), new Vector2(0, 0), new Vector2(FrameworkStyle.MARGIN + 196, _CARD_TOP), new Vector2(CONTENT_WIDTH - 224, _CARD_HEIGHT));
        Ui.AddText(name, string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, wrap: true);
        root.Add(name);

        var list = _List(BUTTONS_LIST, _LIST_TOP, 8);
        list.Add(_ListButton(PROFILE_BUTTON, "\uf007", SettingsTexts.PROFILE, view.HandleProfileButtonClicked));
        list.Add(_ListButton(FRIENDS_MANAGEMENT_BUTTON, "\uf0c0", SettingsTexts.FRIENDS_MANAGEMENT, view.HandleFriendsManagementButtonClicked));
        list.Add(_ListButton(STATISTICS_BUTTON, "\uf080", SettingsTexts.STATISTICS, view.HandleStatisticsButtonClicked));
        list.Add(_ListButton(LEADERBOARD_BUTTON, FrameworkStyle.ICON_LEADERBOARDS, SettingsTexts.LEADERBOARDS, view.HandleLeaderboardButtonClicked));
        list.Add(_ListButton(NOTIFICATIONS_BUTTON, "\uf0f3", SettingsTexts.NOTIFICATIONS, view.HandleNotificationsButtonClicked));
        list.Add(_ListButton(INFORMATION_BUTTON, FrameworkStyle.ICON_INFORMATION, SettingsTexts.INFORMATION, view.HandleInformationButtonClicked));
        list.Add(_ListButton(QUESTION_BUTTON, "\uf128", SettingsTexts.QUESTIONS, view.HandleQuestionButtonClicked));
        list.Add(_ToggleRow(SOUND_EFFECTS_BUTTON, "\uf028", SettingsTexts.SOUND_EFFECTS));
        root.Add(list);

        var logoutTop = _LIST_TOP + (8 * ROW_HEIGHT) + (7 * ROW_SPACING) + 40;
        root.Add(_At(_SecondaryButton(LOGOUT_BUTTON, SettingsTexts.LOGOUT, view.HandleLogoutButtonClicked), logoutTop));
        var version = _Row(VERSION_NUMBER_TEXT, logoutTop + BUTTON_HEIGHT + 20, 48);
        Ui.AddText(version, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT.WithAlpha(0.7f));
        root.Add(version);
        return root;
    }
}
