/*
 * Signs clients in with Facebook against a test server and checks what follows, from the first
 * import to logout, friends and a server that is down. OnAcceptView sets the profile the dialogs
 * will choose and brings a client to the accept view; a tap on AcceptButton then starts the
 * sign-in. The server is shared by the tests, so an account made for a profile outlives the test
 * that made it. FacebookManager and ViewsManager are reached through a static Instance, so they
 * are read while the test's own client is alive.
 */
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the shared server, the static
/// managers and the static host address depend on.
/// </summary>
[Collection(SessionCollection.NAME)]
public sealed class FacebookTests(SessionServer server)
{
    // Each profile of the test network makes a new account once per server, so every test has its own.
    private const string DaanJansen = "100003";
    private const string FleurBakker = "100004";
    private const string LotteVanDijk = "100005";
    private const string BramVisser = "100006";
    private const string EmmaDeJong = "100007";

    /// <summary>
    /// A null profile id stands for a sign-in sheet that is closed without a choice. The caller
    /// owns the returned client and disposes it.
    /// </summary>
    private static SessionClient OnAcceptView(SessionServer server, string? profileId)
    {
        var client = new SessionClient(server);
        client.Dialogs.ProfileId = profileId;
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.Tap("LoginFacebookButton");
        client.RunUntilView(ViewNames.ACCEPT_VIEW);
        Assert.Equal(SocialLoginOption.Facebook, ViewsManager.Instance.LastSocialLoginOption);
        return client;
    }

    [Fact]
    public void NewProfileImportsItsPictureBeforeSigningIn()
    {
        using var client = OnAcceptView(server, DaanJansen);
        Vantrel.Protocol.User? signedInWith = null;
        // Keeps the user that was signing in if the upload is confirmed while nobody is signed in
        // yet. An upload after sign-in would find currentUser set and leave null, so the NotNull
        // check below proves the order.
        client.Users.OnProfilePictureUploaded += () => signedInWith ??= client.Users.currentUser is null ? client.Users.preLoginUser : null;

        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);

        var user = client.Users.currentUser!;
        // The name is the first name and the initial of the last: "Daan Jansen" becomes "Daan J".
        Assert.Equal("Daan J", user.Username);
        Assert.True(FacebookManager.Instance.registeredAsNewUser);
        Assert.True(FacebookManager.Instance.IsLoggedIn);
        Assert.NotNull(signedInWith);
        Assert.True(user.PictureVersion > 0);
        // Decoded from what the server serves, so this checks the stored picture and not the
        // client's own copy.
        var picture = client.Engine.Services.Images.Decode(server.GetBytes(user.PictureUrl!))!;
        Assert.Equal((128, 128), (picture.Width, picture.Height));
        Assert.Contains(client.Dialogs.OfferedProfiles, p => p.Id == DaanJansen && p.Name == "Daan Jansen");
    }

    [Fact]
    public void KnownProfileSignsInWithoutAnImport()
    {
        // The first sign-in makes the account; its client is disposed before the second starts, so
        // the second finds the profile known at the server.
        using (var first = OnAcceptView(server, FleurBakker))
        {
            first.Tap("AcceptButton");
            first.RunUntilView(ViewNames.TUTORIAL_VIEW);
        }

        using var client = OnAcceptView(server, FleurBakker);
        // Counted from before the tap, so an upload during sign-in would show.
        var uploads = 0;
        client.Users.OnProfilePictureUploaded += () => uploads++;
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);
        Assert.Equal("Fleur B", client.Users.currentUser!.Username);
        Assert.False(FacebookManager.Instance.registeredAsNewUser);
        Assert.Equal(0, uploads);
    }

    [Fact]
    public void ClosedSignInSheetGoesBackToLoginOptionsWithoutAMessage()
    {
        using var client = OnAcceptView(server, null);
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        Assert.Null(client.MessageBoxes.Top);
        Assert.Null(client.Users.currentUser);
        Assert.False(FacebookManager.Instance.IsLoggedIn);
    }

    [Fact]
    public void LogoutSignsOutOfTheSocialNetwork()
    {
        using var client = OnAcceptView(server, LotteVanDijk);
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);

        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        Assert.False(FacebookManager.Instance.IsLoggedIn);
        Assert.False(FacebookManager.Instance.registeredAsNewUser);
        Assert.False(FacebookManager.Instance.Sdk.AutoLogAppEventsEnabled);
    }

    [Fact]
    public void FriendsAndInvitationsGoThroughTheNetwork()
    {
        using var client = OnAcceptView(server, BramVisser);
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);
        List<string>? ids = null;
        FacebookManager.Instance.OnFacebookFriendIdsReceived += received => ids = received;

        FacebookManager.Instance.GetFacebookFriends();
        client.RunUntil(() => ids != null, "the friends' ids");
        // Equal on lists compares the order too; the ids are those of DaanJansen and EmmaDeJong.
        Assert.Equal(["100003", "100007"], ids);
        Assert.True(FacebookManager.Instance.hasFriendsPermission);

        // The dialog's choice must be set before the invitation opens it.
        client.Dialogs.FriendIds.Add("100007");
        FacebookManager.Instance.InviteFacebookFriends();
        client.RunUntilMessageBox();
        Assert.Equal(FacebookManager.INVITE_SENT_TITLE, client.MessageBoxes.Top!.Title);
    }

    [Theory]
    [InlineData("e-mail sign-in")]
    [InlineData("Facebook profile list")]
    [InlineData("Facebook sign-in after the profile was chosen")]
    public void AServerThatIsDownIsReportedAsUnreachableAndLeadsBackToTheSignInOptions(string path)
    {
        // A loopback port where nothing is expected to listen, so the connection fails without
        // leaving the machine.
        const string down = "http://127.0.0.1:9/";
        var email = path == "e-mail sign-in";
        // The Facebook cases reach the accept view while the server still answers; the address
        // changes after that.
        using var client = email ? new SessionClient(server) : OnAcceptView(server, DaanJansen);
        if (email)
        {
            client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
            Vantrel.Client.Core.PublicVariables.HOST_URL = down;
            client.LoginWithEmail(SessionServer.NewEmail(), SessionClient.PASSWORD);
        }
        else
        {
            if (path == "Facebook profile list")
            {
                Vantrel.Client.Core.PublicVariables.HOST_URL = down;
            }
            else
            {
                // Runs when the profile is about to be chosen: the profile list has loaded by
                // then, and the sign-in after it is what fails.
                client.Dialogs.BeforeChoice = () => Vantrel.Client.Core.PublicVariables.HOST_URL = down;
            }

            client.Tap("AcceptButton");
        }

        client.RunUntilMessageBox();
        var box = client.MessageBoxes.Top!;
        Assert.Equal(Vantrel.Client.Net.ErrorManager._COULDNT_CONNECT_TO_HOST_TITLE, box.Title);
        // The start is compared, which leaves room for details after the fixed text.
        Assert.StartsWith(Vantrel.Client.Net.ErrorManager._COULDNT_CONNECT_TO_HOST_MESSAGE, box.Message, StringComparison.Ordinal);
        client.MessageBoxes.Press("OK");
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        // In the last case a profile had been chosen already, so this also checks that the
        // network's session does not outlive the failed sign-in.
        Assert.False(FacebookManager.Instance.IsLoggedIn);
        Assert.Null(client.Users.currentUser);
    }

    [Fact]
    public void LeadEventReachesTheNetworkForTheSignedInProfile()
    {
        using var client = OnAcceptView(server, EmmaDeJong);
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);

        FacebookManager.Instance.SendLeads();
        // The event arrives on its own time, so the server's list is polled; no other test signs
        // in with this profile, so the list holds this test's event alone.
        client.RunUntil(() => server.AppEventsOf(EmmaDeJong).Count > 0, "the logged app event");
        Assert.Equal([("fb_mobile_add_to_cart", (double?)1.0)], server.AppEventsOf(EmmaDeJong));
    }
}
