/*
 * Starts the client against the session server and checks where it ends up for each state of the
 * stored settings: nothing stored, half a sign-in, a whole sign-in, and a server that does not
 * answer. A test builds a SessionClient, runs it until a named view or a message box appears, and
 * then reads the client's managers. Tests about a later start hand one MemorySettingsStore to two
 * clients in turn, so that store is what carries the sign-in across.
 */
using Vantrel.Client;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests depend on that, because
/// they share static state such as ViewsManager.Instance and PublicVariables.HOST_URL.
/// </summary>
[Collection(SessionCollection.NAME)]
public sealed class StartUpTests(SessionServer server)
{
    [Fact]
    public void FreshInstallShowsLoginOptionsAndCreatesTheStartKeys()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);

        var settings = client.Settings;
        // The fallback of -1 would show up if the key were missing, so reading 1 proves that the
        // start itself wrote it.
        Assert.Equal(1, settings.GetInt(SaveKeys.PLAY_SOUND_EFFECTS, -1));
        Assert.Equal(1, settings.GetInt(SaveKeys.PLAY_MUSIC, -1));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", settings.GetString(AnalyticsManager._CLIENT_ID_SAVE_ID));
        Assert.Equal("Dutch", settings.GetString(LanguageManager._CURRENT_LANGUAGE_SAVE_ID));
        Assert.Null(client.Users.currentUser);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.Equal(60, client.Engine.Services.Application.TargetFrameRate);
        Assert.False(client.Engine.Services.Application.ScreenMaySleep);
    }

    /// <summary>
    /// Each row spoils one half of the stored pair: id 0 with a token, then id 7 with an empty
    /// token. Either way the player must land on the login options without an error box.
    /// </summary>
    [Theory]
    [InlineData(0, "token")]
    [InlineData(7, "")]
    public void IncompleteStoredSignInShowsLoginOptions(int userId, string token)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SaveKeys.USER_ID, userId);
        settings.SetString(SaveKeys.USER_TOKEN, token);
        using var client = new SessionClient(server, settings);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        Assert.Null(client.Users.preLoginUser!.HasAcceptedGdpr);
        Assert.Null(client.MessageBoxes.Top);
    }

    [Fact]
    public void StoredTokenSignsInAtTheNextStart()
    {
        var settings = new MemorySettingsStore();
        int id;
        // The first client is disposed before the second is built, so only the settings store and
        // the noted id outlive it.
        using (var first = new SessionClient(server, settings))
        {
            first.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
            first.RegisterNewPlayer();
            id = first.Users.currentUser!.ID;
        }

        using var second = new SessionClient(server, settings);
        second.RunUntilView(ViewNames.MAIN_MENU_VIEW);
        Assert.Equal(id, second.Users.currentUser!.ID);
        Assert.True(second.Users.usingAutoLogin);
        Assert.True(second.Push.HasConsent);
    }

    [Fact]
    public void CheckVersionWhileSignedInOnlyUnlocksInput()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();
        var user = client.Users.currentUser;

        // Registering leaves the client on the tutorial. The check must keep the same user object
        // and the same view, not sign in again.
        GeneralManager.Instance.CheckVersion();
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.Same(user, client.Users.currentUser);
        Assert.Equal(ViewNames.TUTORIAL_VIEW, client.CurrentView);
    }

    [Fact]
    public void CheckVersionOnTheMainMenuAsksItToRefresh()
    {
        using var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RegisterNewPlayer();
        client.Show(ViewNames.MAIN_MENU_VIEW);
        var refreshes = 0;
        GeneralManager.Instance.OnMainMenuRefreshRequested += () => refreshes++;

        // Two calls must give two events, so the refresh is not a one-time request.
        GeneralManager.Instance.CheckVersion();
        GeneralManager.Instance.CheckVersion();
        Assert.Equal(2, refreshes);
    }

    [Fact]
    public void UnreachableServerAtStartLeadsToTheStartUpErrorScreenWhoseRetrySignsIn()
    {
        var settings = new MemorySettingsStore();
        using (var first = new SessionClient(server, settings))
        {
            first.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
            first.RegisterNewPlayer();
        }

        using var client = new SessionClient(server, settings);
        // The address is swapped after the client is built but before it runs, so the requests
        // made while it runs find no session server.
        PublicVariables.HOST_URL = "http://127.0.0.1:9/";
        client.RunUntilMessageBox();
        var box = client.MessageBoxes.Top!;
        Assert.Equal(ErrorManager._COULDNT_CONNECT_TO_HOST_TITLE, box.Title);
        Assert.EndsWith(" Je gaat nu naar een scherm met meer informatie.", box.Message, StringComparison.Ordinal);
        client.MessageBoxes.Press("OK");
        client.RunUntilView(ViewNames.ERROR_REDIRECT_VIEW);
        Assert.Equal(ErrorRedirectTypes.STARTUP_ERROR, ErrorManager.Instance.currentErrorRedirectType);
        Assert.Null(client.Users.currentUser);

        // The static address is put back first, then the check is repeated. The store still holds
        // the first client's sign-in, so the retry ends on the main menu and not on the login
        // options.
        PublicVariables.HOST_URL = server.BaseAddress;
        ClientContext.Instance.VersionCheck.CheckVersion();
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);
        Assert.NotNull(client.Users.currentUser);
    }
}
