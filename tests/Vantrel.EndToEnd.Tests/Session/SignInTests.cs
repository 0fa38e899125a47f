/*
 * Follows a player from the login screens to a signed-in view, covering registration, a repeat
 * sign-in, a wrong password and accounts that have not accepted the terms. SessionClient does the
 * tapping and typing, and the tests then compare the user in memory, the settings store, the push
 * service and the current view. Accounts without acceptance are made straight at the server, since
 * registering through the client accepts the terms. The last test hands one settings store to two
 * clients in turn to act out a restart.
 */
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;

namespace Vantrel.EndToEnd.Tests.Session;

[Collection(SessionCollection.NAME)]
public sealed class SignInTests(SessionServer server)
{
    [Fact]
    public void RegistrationSignsInAndReachesTheTutorial()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();

        var user = client.Users.currentUser!;
        Assert.Equal(email, user.Email);
        Assert.True(user.HasAcceptedGdpr);
        // The id and token are stored together because a later start needs both to sign in without
        // typing.
        Assert.Equal(user.ID, client.Settings.GetInt(SaveKeys.USER_ID));
        Assert.Equal(user.Token, client.Settings.GetString(SaveKeys.USER_TOKEN));
        Assert.False(string.IsNullOrEmpty(user.Token));
        // The flag is already set once the tutorial is on screen, before the player taps on.
        Assert.Equal(1, client.Settings.GetInt(SaveKeys.TUTORIAL_SHOWN));
        Assert.Equal(1, client.Settings.GetInt(SaveKeys.RECEIVE_REDACTION_PUSH));
        Assert.Equal(1, client.Settings.GetInt(SaveKeys.RECEIVE_GAME_PUSH));
        // The whole set is compared, so an extra tag fails too. The two 1 values match the push
        // settings above, and a player with ID 7 would have user_id "7".
        Assert.Equal(new Dictionary<string, string> { ["redactie"] = "1", ["game"] = "1", ["user_id"] = user.ID.ToString() }, client.Push.Tags);
        Assert.True(client.Push.HasConsent);
        Assert.True(client.Push.IsSubscribed);

        client.Tap("PlayButton");
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);
    }

    [Fact]
    public void SecondSignInOnTheDeviceSkipsTheTutorial()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();
        // Signs out without leaving the tutorial view, so the mail screen has to be shown directly
        // afterwards.
        client.Users.Logout(string.Empty);
        // Set explicitly, so that the skipped tutorial depends on this flag alone and not on what
        // the logout keeps.
        client.Settings.SetInt(SaveKeys.TUTORIAL_SHOWN, 1);

        client.Show(ViewNames.LOGIN_MAIL_VIEW);
        // The mail view is already current, so the helper goes straight to typing.
        client.LoginWithEmail(email, "geheim123");
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);
        Assert.Equal(email, client.Users.currentUser!.Email);
        Assert.False(client.Users.usingAutoLogin);
    }

    [Fact]
    public void WrongPasswordShowsTheServersMessageAndStays()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        var email = client.RegisterNewPlayer();
        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);

        client.LoginWithEmail(email, "verkeerd1");
        client.RunUntilMessageBox();

        var box = client.MessageBoxes.Top!;
        Assert.False(string.IsNullOrEmpty(box.Title));
        Assert.DoesNotContain("Je gaat nu", box.Message, StringComparison.Ordinal);
        Assert.Equal(["OK"], box.Buttons.Select(b => b.Label));
        client.MessageBoxes.Press("OK");
        // The condition holds at once, so this only runs the three settling frames, giving a wrong
        // view switch time to show.
        client.RunUntil(() => true, "a few frames");
        Assert.Equal(ViewNames.LOGIN_MAIL_VIEW, client.CurrentView);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.Null(client.Users.currentUser);
        // The logout stored 0 and the failed sign-in must leave it there; a missing key would read
        // as -1 and fail.
        Assert.Equal(0, client.Settings.GetInt(SaveKeys.USER_ID, -1));
    }

    [Fact]
    public void MissingAcceptanceAfterMailSignInLeadsToAcceptViewAndAcceptingSignsIn()
    {
        var email = SessionServer.NewEmail();
        server.RegisterWithoutAcceptance(SessionServer.NewUsername(), email, "geheim123");
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);

        client.LoginWithEmail(email, "geheim123");
        client.RunUntilView(ViewNames.ACCEPT_VIEW);
        Assert.Null(client.Users.currentUser);
        // The id is kept although nobody is signed in yet, which lets a restarted client try again
        // with the stored token.
        Assert.NotEqual(0, client.Settings.GetInt(SaveKeys.USER_ID));
        // Going back from the terms returns to the screen the player came from, here the mail
        // screen.
        Assert.Equal(ViewNames.LOGIN_MAIL_VIEW, ViewsManager.Instance.GetBackViewForView(ViewNames.ACCEPT_VIEW));

        // The accept button after the mail screen signs the typed user in again, now accepting.
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);
        Assert.True(client.Users.currentUser!.HasAcceptedGdpr);
    }

    [Fact]
    public void MissingAcceptanceAtTokenSignInLeadsToAcceptViewAndAcceptingSendsTheTokenAgain()
    {
        var email = SessionServer.NewEmail();
        server.RegisterWithoutAcceptance(SessionServer.NewUsername(), email, "geheim123");
        // One store shared by both clients stands for the same install started twice, carrying the
        // id and token across.
        var settings = new Vantrel.Engine.Services.Headless.MemorySettingsStore();
        // The block disposes the first client before the second one starts.
        using (var first = new SessionClient(server, settings))
        {
            first.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
            first.LoginWithEmail(email, "geheim123");
            first.RunUntilView(ViewNames.ACCEPT_VIEW);
        }

        using var client = new SessionClient(server, settings);
        // Nothing is typed in this client, so reaching the terms shows that it signed in with the
        // stored token.
        client.RunUntilView(ViewNames.ACCEPT_VIEW);
        // No mail screen came before the terms this time, so back leads to the login options.
        Assert.Equal(ViewNames.LOGIN_OPTIONS_VIEW, ViewsManager.Instance.GetBackViewForView(ViewNames.ACCEPT_VIEW));

        // The terms screen was the first view, so its accept button signs in with the stored token again.
        Assert.Null(ViewsManager.Instance.lastView);
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);
        // This client never typed the address, so it can only have come back with the token
        // sign-in.
        Assert.Equal(email, client.Users.currentUser!.Email);
        Assert.True(client.Users.preLoginUser!.HasAcceptedGdpr);
    }
}
