using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Account;

/// <summary>The signed-in player's own screens: settings, profile, profile editor, notifications and information.</summary>
public static class SettingsScreens
{
    /// <summary>Settings, profile, profile editor, notification preferences and information.</summary>
    public static ScreenFeature Feature { get; } = new(
        "settings",
        [
            SettingsView.BuildLayout,
            ProfileView.BuildLayout,
            EditProfileView.BuildLayout,
            NotificationsView.BuildLayout,
            InformationView.BuildLayout,
        ]);
}
