/*
 * Checks the JSON that a sign-in sends and how an unusual reply is taken. The constructor starts a
 * scripted server, points the client's host address at it and shows the mail sign-in view. Two
 * tests hold back the reply and look only at the request, through SentUser. The last one scripts a
 * reply and follows the session until a user is set and the next view is shown.
 */
using System.Text.Json.Nodes;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.Tests.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Account;

/// <summary>What the session puts on the wire, and how it takes replies the real server never gives, against a scripted server.</summary>
public sealed class UserManagerRequestTests : IDisposable
{
    private readonly ScriptedServer _server = new();
    private readonly FrameworkHarness _harness;
    private readonly UserManager _users;

    public UserManagerRequestTests()
    {
        _harness = new FrameworkHarness(ViewNames.LOGIN_OPTIONS_VIEW, ViewNames.LOGIN_MAIL_VIEW, ViewNames.ACCEPT_VIEW, ViewNames.TUTORIAL_VIEW, ViewNames.MAIN_MENU_VIEW);
        // The host address is static state shared by the client, so it must point at this server
        // before any sign-in starts.
        PublicVariables.HOST_URL = _server.BaseAddress;
        _users = UserManager.Instance;
        _users.Init();
        // The address is passed as a function, so it is looked up when the SDK asks for it.
        FacebookManager.Instance.Sdk = new DesktopSocialSdk(_harness.Engine, () => _server.BaseAddress);
        FacebookManager.Instance.Init();
        _harness.Show(ViewNames.LOGIN_MAIL_VIEW);
    }

    public void Dispose()
    {
        _server.Dispose();
    }

    private void RunUntil(Func<bool> condition)
    {
        _harness.RunUntil(condition);
    }

    private JsonObject SentUser()
    {
        // The request doesn't arrive within the sign-in call, so frames are run until the server
        // has seen it. A second request would fail the check for a single one.
        RunUntil(() => _server.Requests.Count > 0);
        var request = Assert.Single(_server.Requests);
        Assert.Equal("/" + Endpoints.Login, request.Path);
        return JsonNode.Parse(request.Body)!["User"]!.AsObject();
    }

    [Fact]
    public void MailSignInSendsThePasswordAsTypedAndTheAcceptance()
    {
        // Without a reply the request stays outstanding, so nothing that follows a sign-in can
        // disturb the check.
        _server.Reply = null;
        _users.preLoginUser = new User { Email = "jan@example.nl", Password = "Geheim 123’" };
        _users.Login(false, false);

        var user = SentUser();
        // The space and the curly quote must arrive unchanged, since a trimmed or replaced
        // character would make it another password.
        Assert.Equal("Geheim 123’", (string?)user["Password"]);
        Assert.Equal("jan@example.nl", (string?)user["Email"]);
        Assert.False((bool?)user["HasAcceptedGdpr"]);
        // This holds both when the token is left out and when it is sent as null.
        Assert.Null(user["Token"]);
    }

    [Fact]
    public void TokenSignInSendsTheStoredIdAndToken()
    {
        _server.Reply = null;
        var settings = _harness.Engine.Services.Settings;
        settings.SetInt(SaveKeys.USER_ID, 17);
        settings.SetString(SaveKeys.USER_TOKEN, "opgeslagen-token");
        // The argument ends up as the acceptance in the request, while ID and token come from the
        // settings stored above.
        _users.AttemptLoginWithToken(true);

        var user = SentUser();
        Assert.Equal(17, (int?)user["ID"]);
        Assert.Equal("opgeslagen-token", (string?)user["Token"]);
        Assert.True((bool?)user["HasAcceptedGdpr"]);
        Assert.True(_users.usingAutoLogin);
    }

    [Fact]
    public void AbsentAcceptanceInTheRepliedUserCountsAsAccepted()
    {
        _server.Reply = (200, """{"User":{"ID":5,"Token":"t5","HasAcceptedGdpr":null}}""");
        _users.preLoginUser = new User { Email = "jan@example.nl", Password = "geheim123" };
        _users.Login(false, false);

        RunUntil(() => _users.currentUser != null);
        Assert.Equal(5, _users.currentUser!.ID);
        // Reaching the tutorial shows that null wasn't taken as a refusal, which would call for
        // the accept view.
        Assert.Equal(ViewNames.TUTORIAL_VIEW, _harness.ViewsManager.currentView!.viewName);
    }
}
