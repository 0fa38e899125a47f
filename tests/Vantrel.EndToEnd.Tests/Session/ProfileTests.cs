/*
 * Runs a headless client against a real server and checks what logging out, editing the profile,
 * resetting a password and removing an account leave behind. Each test opens its own
 * SessionClient, waits for the login options and registers a fresh player through the screens,
 * which ends signed in on the tutorial view. The action under test then goes through taps or
 * straight through client.Users, and the RunUntil helpers step frames until its outcome shows. The
 * server and its outbox are shared between tests, so each test works only with its own player's
 * address, id and token.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>
/// The collection supplies the shared server and keeps these tests from running in parallel, which
/// matters because each new SessionClient overwrites the static PublicVariables.HOST_URL.
/// </summary>
[Collection(SessionCollection.NAME)]
public sealed class ProfileTests(SessionServer server)
{
    [Fact]
    public void ForgottenPasswordMailLandsInTheOutbox()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();
        // Registration leaves the player signed in, while the forgotten-password path starts at
        // the login screens. The account itself stays on the server.
        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.Tap("LoginMailButton");
        client.RunUntilView(ViewNames.LOGIN_MAIL_VIEW);
        client.Tap("ForgotButton");
        client.RunUntilView(ViewNames.FORGOT_PASSWORD_VIEW);

        client.Type("EmailInput", email);
        client.Tap("ResetPasswordButton");
        client.RunUntilMessageBox();

        var box = client.MessageBoxes.Top!;
        Assert.Equal(("Wachtwoord verstuurd", "Er is een nieuw wachtwoord verstuurd naar je e-mailadres."), (box.Title, box.Message));
        // The reply has to release the input lock and leave the player on the same view, with only
        // the message box on top.
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.Equal(ViewNames.FORGOT_PASSWORD_VIEW, client.CurrentView);
        // The server mails after its reply, so the same reply time never tells whether the address has an account.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Other tests write to this outbox too, so the address picks out this player and the
        // subject picks out the reset mail among any others sent to that address.
        while (!server.OutboxMails().Any(mail => mail.Contains(email, StringComparison.OrdinalIgnoreCase) && mail.Contains("Subject: Je nieuwe wachtwoord voor Vantrel", StringComparison.Ordinal)))
        {
            // Asserting inside the loop turns a mail that never comes into a failure after 10
            // seconds instead of an endless wait.
            Assert.True(DateTime.UtcNow < deadline, "No reset mail arrived.");
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void LogoutRevokesTheTokenOnTheServer()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();
        var signedIn = client.Users.currentUser!;
        // Copied before the logout, which sets currentUser to null.
        var (id, token) = (signedIn.ID, signedIn.Token!);
        // Without this check, a token that never worked would let the loop below pass at once.
        Assert.True(server.TokenSignsIn(id, token));

        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Reaching the view says nothing about the server's side of the logout, so this sends real
        // sign-in requests until one is answered with something other than 200.
        while (server.TokenSignsIn(id, token))
        {
            Assert.True(DateTime.UtcNow < deadline, "The token still signs in.");
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void LogoutClearsTheSessionAndThePerPlayerFlags()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();
        var clientId = client.Settings.GetString(AnalyticsManager._CLIENT_ID_SAVE_ID);
        // These keys get a value first because HasKey would also be false for a key that was never
        // written. Registration itself writes the other keys in the removed list.
        foreach (var key in new[] { SaveKeys.LEADS_SHOWN_1, SaveKeys.GAMES_PLAYED, SaveKeys.VERSUS_1_GAMES_WON, SaveKeys.NOTIFICATION_SOUND, SaveKeys.NOTIFICATION_VIBRATION })
        {
            client.Settings.SetInt(key, 1);
        }

        // A non-zero badge makes the later check for 0 prove a reset.
        CorvanePlugin.SetBadgeIcon(3);

        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);

        Assert.Equal(0, CorvanePlugin.badgeIcon);
        Assert.Null(client.Users.currentUser);
        Assert.Null(client.Users.customerData);
        Assert.False(client.Users.usingAutoLogin);
        // The fallback differs from the expected value, so a deleted key would read as -1 and
        // fail. Logout must store 0 here, whereas the flags below must be gone altogether.
        Assert.Equal(0, client.Settings.GetInt(SaveKeys.USER_ID, -1));
        Assert.Equal(string.Empty, client.Settings.GetString(SaveKeys.USER_TOKEN, "-"));
        string[] removed =
        [
            SaveKeys.TUTORIAL_SHOWN, SaveKeys.LEADS_SHOWN_1, SaveKeys.GAMES_PLAYED, SaveKeys.VERSUS_1_GAMES_WON,
            SaveKeys.RECEIVE_REDACTION_PUSH, SaveKeys.RECEIVE_GAME_PUSH, SaveKeys.NOTIFICATION_SOUND, SaveKeys.NOTIFICATION_VIBRATION,
        ];
        // Passing the key as the message names the flag that was left behind.
        Assert.All(removed, key => Assert.False(client.Settings.HasKey(key), key));
        Assert.False(client.Push.IsSubscribed);
        Assert.False(client.Push.HasConsent);
        // The analytics id belongs to the install, not the player, so it must survive the logout.
        Assert.Equal(clientId, client.Settings.GetString(AnalyticsManager._CLIENT_ID_SAVE_ID));
        Assert.Empty(ViewsManager.Instance.visitedBackViewNames);
    }

    [Fact]
    public void LogoutWithoutAViewKeepsTheFlagsAndStaysPut()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();

        // An empty view name signs out without navigating. The checks follow with no frame in
        // between, so Logout must clear currentUser before it returns.
        client.Users.Logout(string.Empty);
        Assert.Null(client.Users.currentUser);
        Assert.Equal(1, client.Settings.GetInt(SaveKeys.TUTORIAL_SHOWN));
        Assert.Equal(ViewNames.TUTORIAL_VIEW, client.CurrentView);
    }

    [Fact]
    public void ProfileUpdateWithANewPasswordStoresTheNewToken()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();
        var oldToken = client.Users.currentUser!.Token;
        var updated = 0;
        // Subscribed before the update starts so that the event can't be missed.
        client.Users.OnProfileUpdated += () => updated++;

        var name = SessionServer.NewUsername();
        client.Users.UpdateProfile(new User { Username = name, Email = email, Password = "nieuwgeheim" });
        client.RunUntil(() => updated == 1, "the profile update");

        var user = client.Users.currentUser!;
        Assert.Equal(name, user.Username);
        Assert.NotEqual(oldToken, user.Token);
        // The stored token must follow the one in memory, because a later start signs in with the
        // stored one.
        Assert.Equal(user.Token, client.Settings.GetString(SaveKeys.USER_TOKEN));
    }

    [Fact]
    public void ProfileUpdateWithoutAPasswordKeepsTheStoredToken()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();
        var token = client.Users.currentUser!.Token;
        var updated = 0;
        client.Users.OnProfileUpdated += () => updated++;

        // An empty password means no password change, so the name is updated while the token stays
        // valid and unchanged.
        client.Users.UpdateProfile(new User { Username = SessionServer.NewUsername(), Email = email, Password = string.Empty });
        client.RunUntil(() => updated == 1, "the profile update");
        Assert.Equal(token, client.Users.currentUser!.Token);
        Assert.Equal(token, client.Settings.GetString(SaveKeys.USER_TOKEN));
    }

    [Fact]
    public void AccountRemovalSignsOutToAccountRemovedView()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();

        client.Users.RemoveAccount();
        client.RunUntilView(ViewNames.ACCOUNT_REMOVED_VIEW);
        Assert.Null(client.Users.currentUser);
        Assert.Equal(0, client.Settings.GetInt(SaveKeys.USER_ID, -1));
        Assert.False(client.Settings.HasKey(SaveKeys.TUTORIAL_SHOWN));

        // The address is free again: the old password no longer signs in.
        client.Tap("LoginOptionsButton");
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        // This is the password RegisterNewPlayer used, so a refusal comes from the removed account
        // and not from a mistyped password.
        client.LoginWithEmail(email, "geheim123");
        client.RunUntilMessageBox();
        Assert.Null(client.Users.currentUser);
    }
}
