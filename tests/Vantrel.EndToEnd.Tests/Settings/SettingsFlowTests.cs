/*
 * Checks the settings screen and the screens it opens, for a player who has just registered.
 * AtSettings brings a client to the settings, and the tests then tap switches and buttons and
 * compare the widgets with the saved keys, the push service and the recorded sounds and links.
 * Preferences have to survive a restart on the same store, while signing out has to clear the
 * session's keys. Buttons whose screen is not built must say so and stay on the settings.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;
using Vantrel.EndToEnd.Tests.Session;

namespace Vantrel.EndToEnd.Tests.Settings;

[Collection(SessionCollection.NAME)]
public sealed class SettingsFlowTests(SessionServer server)
{
    /// <summary>
    /// Pass a store to start the same install again later; without one the client is built with
    /// null settings. The caller must dispose the client.
    /// </summary>
    private static SessionClient AtSettings(SessionServer server, MemorySettingsStore? settings = null)
    {
        var client = new SessionClient(server, settings);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();
        client.Show(ViewNames.SETTINGS_VIEW);
        return client;
    }

    private static Toggle ToggleAt(SessionClient client, string view, string name) => client.Find(view, name).GetComponent<Toggle>()!;

    [Fact]
    public void TheSettingsShowWhoIsSignedInWithTheVersion()
    {
        using var client = AtSettings(server);
        // The 26 letters must be cut to the first 17 plus three dots, 20 characters in all. The
        // view is shown again because it fills in the name when it is shown.
        client.Users.currentUser!.Username = "Abcdefghijklmnopqrstuvwxyz";
        client.Show(ViewNames.SETTINGS_VIEW);

        Assert.Equal("Ingelogd als: Abcdefghijklmnopq...", client.Find(ViewNames.SETTINGS_VIEW, SettingsView.USERNAME_TEXT).GetComponent<Text>()!.Content);
        Assert.Equal(PublicVariables.VERSION_NUMBER, client.Find(ViewNames.SETTINGS_VIEW, SettingsView.VERSION_NUMBER_TEXT).GetComponent<Text>()!.Content);
    }

    [Fact]
    public void SoundEffectsTurnedOffStayOffAfterARestart()
    {
        var store = new MemorySettingsStore();
        using (var client = AtSettings(server, store))
        {
            Assert.True(ToggleAt(client, ViewNames.SETTINGS_VIEW, SettingsView.SOUND_EFFECTS_BUTTON).IsOn);

            client.Tap(SettingsView.SOUND_EFFECTS_BUTTON);

            Assert.False(ToggleAt(client, ViewNames.SETTINGS_VIEW, SettingsView.SOUND_EFFECTS_BUTTON).IsOn);
            // Off is stored as 0 and not by removing the key, which would have given -1 here.
            Assert.Equal(0, store.GetInt(SaveKeys.PLAY_SOUND_EFFECTS, -1));
            AudioManager.Instance.PlaySoundEffect(AudioNames.ANSWER_SELECTED);
            // The recorded list must be completely empty, so neither the tap that turned the sound
            // off nor the call above may have played anything.
            Assert.Empty(((RecordingAudioPlayer)client.Engine.Services.Audio).Played);
        }

        // The same install starts again: signed in with the stored token, the switch still off.
        using var restarted = new SessionClient(server, store);
        // Waits for the user as well as the view, so the settings are opened only once the token
        // sign-in is complete.
        restarted.RunUntil(() => restarted.Users.currentUser != null && restarted.CurrentView == ViewNames.MAIN_MENU_VIEW, "the token sign-in");
        restarted.Show(ViewNames.SETTINGS_VIEW);
        Assert.False(ToggleAt(restarted, ViewNames.SETTINGS_VIEW, SettingsView.SOUND_EFFECTS_BUTTON).IsOn);
        restarted.Tap(SettingsView.SOUND_EFFECTS_BUTTON);
        Assert.Equal(1, store.GetInt(SaveKeys.PLAY_SOUND_EFFECTS, -1));
    }

    [Fact]
    public void SigningOutClearsTheSessionAndEndsOnTheSignInOptions()
    {
        using var client = AtSettings(server);
        // Written by hand, so that signing out has a mark to remove.
        client.Settings.SetInt(SaveKeys.LEADS_SHOWN_1, 1);

        client.Tap(SettingsView.LOGOUT_BUTTON);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);

        Assert.Null(client.Users.currentUser);
        // The fallbacks -1 and "-" would show up for missing keys. Signing out therefore
        // overwrites the id and the token with 0 and an empty text, while the tutorial and leads
        // keys below are removed altogether.
        Assert.Equal((0, ""), (client.Settings.GetInt(SaveKeys.USER_ID, -1), client.Settings.GetString(SaveKeys.USER_TOKEN, "-")));
        Assert.False(client.Settings.HasKey(SaveKeys.TUTORIAL_SHOWN));
        Assert.False(client.Settings.HasKey(SaveKeys.LEADS_SHOWN_1));
        Assert.False(client.Push.IsSubscribed);
        Assert.Empty(ViewsManager.Instance.visitedBackViewNames);
    }

    [Theory]
    [InlineData(SettingsView.FRIENDS_MANAGEMENT_BUTTON, ViewNames.CHALLENGE_FRIENDS_VIEW)]
    [InlineData(SettingsView.STATISTICS_BUTTON, ViewNames.STATISTICS_VIEW)]
    [InlineData(SettingsView.LEADERBOARD_BUTTON, ViewNames.LEADERBOARDS_VIEW)]
    public void AScreenThisBuildLacksSaysSoAndStays(string button, string view)
    {
        // These tests build the account and settings screens only, so the friends' screens are missing here.
        using var client = AtSettings(server);
        // Guards the test's own premise: if the view were built, the tap would open it and the
        // checks below would mean nothing.
        Assert.Null(ViewsManager.Instance.GetView(view));

        client.Tap(button);

        Assert.Equal(ViewsManager.VIEW_UNAVAILABLE_TITLE, client.MessageBoxes.Top!.Title);
        Assert.Equal(ViewNames.SETTINGS_VIEW, client.CurrentView);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        // The leaderboard button registers the settings as that view's back view before trying to
        // show it, and this stays even though the view is missing. After the other two buttons it
        // is still the main menu.
        Assert.Equal(button == SettingsView.LEADERBOARD_BUTTON ? ViewNames.SETTINGS_VIEW : ViewNames.MAIN_MENU_VIEW, ViewsManager.Instance.GetBackViewForView(ViewNames.LEADERBOARDS_VIEW));
    }

    [Fact]
    public void TheSubScreensOpenAndComeBackToTheSettings()
    {
        using var client = AtSettings(server);
        var urls = (RecordingUrlOpener)client.Engine.Services.Urls;

        client.Tap(SettingsView.QUESTION_BUTTON);
        // This button opens a link and leaves the view alone. The list keeps growing, so the later
        // check names all three links in the order they were tapped.
        Assert.Equal([PublicVariables.FAQ_URL], urls.Opened);

        client.Tap(SettingsView.INFORMATION_BUTTON);
        client.RunUntilView(ViewNames.INFORMATION_VIEW);
        client.Tap(InformationView.TERMS_BUTTON);
        client.Tap(InformationView.PRIVACY_POLICY_BUTTON);
        Assert.Equal([PublicVariables.FAQ_URL, PublicVariables.TERMS_URL, PublicVariables.PRIVACY_POLICY_URL], urls.Opened);
        client.Back();
        client.RunUntilView(ViewNames.SETTINGS_VIEW);

        client.Tap(SettingsView.PROFILE_BUTTON);
        client.RunUntilView(ViewNames.PROFILE_VIEW);
        client.Back();
        client.RunUntilView(ViewNames.SETTINGS_VIEW);
        // Back goes one level at a time: from the profile to the settings, and from there to the
        // main menu.
        client.Back();
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);
    }

    [Fact]
    public void NotificationPreferencesAreStoredAndAppliedWhenLeft()
    {
        using var client = AtSettings(server);
        client.Tap(SettingsView.NOTIFICATIONS_BUTTON);
        client.RunUntilView(ViewNames.NOTIFICATIONS_VIEW);
        string[] switches = ["RedactionNotificationsButton", "GameNotificationsButton", "NotificationsSoundButton", "NotificationsVibrationButton"];
        // All four switches start on for a new install, so each tap below turns one off.
        Assert.All(switches, name => Assert.True(ToggleAt(client, ViewNames.NOTIFICATIONS_VIEW, name).IsOn));

        client.Tap("RedactionNotificationsButton");
        client.Tap("GameNotificationsButton");
        client.Tap("NotificationsVibrationButton");
        // Still subscribed with both kinds of message switched off, because the choices are
        // applied only when the screen is left.
        Assert.True(client.Push.IsSubscribed);
        client.Back();
        client.RunUntilView(ViewNames.SETTINGS_VIEW);

        // The order is redaction, game, sound, vibration. The fallback is 1, so each 0 must have
        // been stored; the sound was not touched and stays 1.
        Assert.Equal((0, 0, 1, 0), (client.Settings.GetInt(SaveKeys.RECEIVE_REDACTION_PUSH, 1), client.Settings.GetInt(SaveKeys.RECEIVE_GAME_PUSH, 1), client.Settings.GetInt(SaveKeys.NOTIFICATION_SOUND, 1), client.Settings.GetInt(SaveKeys.NOTIFICATION_VIBRATION, 1)));
        // Both kinds of message are off, so the subscription ends.
        Assert.False(client.Push.IsSubscribed);
        Assert.False(client.Push.VibrationEnabled);
        Assert.Equal("0", client.Push.Tags["game"]);

        client.Tap(SettingsView.NOTIFICATIONS_BUTTON);
        client.RunUntilView(ViewNames.NOTIFICATIONS_VIEW);
        Assert.False(ToggleAt(client, ViewNames.NOTIFICATIONS_VIEW, "GameNotificationsButton").IsOn);
        client.Tap("GameNotificationsButton");
        client.Back();
        client.RunUntilView(ViewNames.SETTINGS_VIEW);
        // Only the game messages were turned back on, so one kind is enough to subscribe again.
        Assert.True(client.Push.IsSubscribed);
    }
}
