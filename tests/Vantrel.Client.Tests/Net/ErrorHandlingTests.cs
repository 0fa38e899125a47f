/*
 * Sends a real server call through a scripted HTTP server and checks what the player is left with:
 * which message box opens, whether input stays locked, which view follows and whether a reply
 * reached RoomsManager. A test first calls Arrange for the session and the starting view, then
 * sets the server's reply or changes the host address, and only then starts the call. Call runs
 * the engine until the call's routine has ended, so the asserts see a finished outcome. The host
 * address is static state, which the constructor points at this test's own server.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services;
using Vantrel.Engine.Services.Headless;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Net;

public sealed class ErrorHandlingTests : IDisposable
{
    /// <summary>
    /// These three endings start with a space because they are appended straight to the message, as
    /// in "Stoppen." followed by this text.
    /// </summary>
    private const string EXIT_TEXT = " Je gaat nu naar een scherm met meer informatie.";
    private const string LOGIN_TEXT = " Je gaat nu terug naar het inlogscherm.";
    private const string MAIN_MENU_TEXT = " Je gaat nu terug naar het hoofdscherm.";

    private readonly ScriptedServer _server = new();
    /// <summary>
    /// The named views are the ones the cases start from or land on; the error and update screens
    /// are reached without being listed here.
    /// </summary>
    private readonly FrameworkHarness _h = new(
        [NetScreens.Feature],
        ViewNames.MAIN_MENU_VIEW, ViewNames.LOGIN_OPTIONS_VIEW, ViewNames.SETTINGS_VIEW, ViewNames.REGISTER_VIEW);

    public ErrorHandlingTests()
    {
        // xUnit builds a new instance for each case, so this also undoes the dead addresses that
        // some tests put in HOST_URL.
        PublicVariables.HOST_URL = _server.BaseAddress;
    }

    /// <summary>
    /// With status 555 the body's OnError picks the outcome: 3 stays and adds no ending, 1 goes to
    /// login, 2 to the main menu and 0 to the error screen. A body without OnError ends like 0, and
    /// lower-case names are read too. With -1 the situation decides: from the main menu or from no
    /// view it is the error screen, from the register view it is login when signed out and the main
    /// menu when signed in. Statuses 400 and 500 ignore the body, show a fixed title and text, and
    /// are routed by sign-in.
    /// </summary>
    public static TheoryData<int, string, string?, bool, string, string, string?> ReplyCases => new()
    {
        // status, body, view before, signed in, title, full text, view after OK (null: stays)
        { 555, """{"Title":"Fout","Message":"Wachtwoord onjuist.","OnError":3}""", ViewNames.SETTINGS_VIEW, true, "Fout", "Wachtwoord onjuist.", null },
        { 555, """{"Title":"Fout","Message":"Sessie verlopen.","OnError":1}""", ViewNames.SETTINGS_VIEW, true, "Fout", "Sessie verlopen." + LOGIN_TEXT, ViewNames.LOGIN_OPTIONS_VIEW },
        { 555, """{"Title":"Fout","Message":"Spel bestaat niet.","OnError":2}""", ViewNames.SETTINGS_VIEW, true, "Fout", "Spel bestaat niet." + MAIN_MENU_TEXT, ViewNames.MAIN_MENU_VIEW },
        { 555, """{"Title":"Fout","Message":"Stoppen.","OnError":0}""", ViewNames.SETTINGS_VIEW, true, "Fout", "Stoppen." + EXIT_TEXT, ViewNames.ERROR_REDIRECT_VIEW },
        { 555, """{"title":"Fout","message":"Geen OnError."}""", ViewNames.SETTINGS_VIEW, true, "Fout", "Geen OnError." + EXIT_TEXT, ViewNames.ERROR_REDIRECT_VIEW },
        { 555, """{"Title":"Fout","Message":"Onbekend.","OnError":-1}""", ViewNames.MAIN_MENU_VIEW, true, "Fout", "Onbekend." + EXIT_TEXT, ViewNames.ERROR_REDIRECT_VIEW },
        { 555, """{"Title":"Fout","Message":"Onbekend.","OnError":-1}""", null, false, "Fout", "Onbekend." + EXIT_TEXT, ViewNames.ERROR_REDIRECT_VIEW },
        { 555, """{"Title":"Fout","Message":"Onbekend.","OnError":-1}""", ViewNames.REGISTER_VIEW, false, "Fout", "Onbekend." + LOGIN_TEXT, ViewNames.LOGIN_OPTIONS_VIEW },
        { 555, """{"Title":"Fout","Message":"Onbekend.","OnError":-1}""", ViewNames.REGISTER_VIEW, true, "Fout", "Onbekend." + MAIN_MENU_TEXT, ViewNames.MAIN_MENU_VIEW },
        { 400, "bad request", ViewNames.SETTINGS_VIEW, true, "Onverwachte fout", "Er is iets fout gegaan." + MAIN_MENU_TEXT, ViewNames.MAIN_MENU_VIEW },
        { 500, "", ViewNames.REGISTER_VIEW, false, "Onverwachte fout", "Er is iets fout gegaan." + LOGIN_TEXT, ViewNames.LOGIN_OPTIONS_VIEW },
    };

    [Theory]
    [MemberData(nameof(ReplyCases))]
    public void ErrorRepliesShowOneBoxUnlockInputAndLeadToTheirView(int status, string body, string? viewBefore, bool signedIn, string title, string text, string? viewAfter)
    {
        Arrange(viewBefore, signedIn);
        _server.Reply = (status, body);

        Call();

        var box = Assert.Single(_h.MessageBoxes.Open);
        // The inner Assert.Single also proves that OK is the box's one button, so the player gets
        // no choice of where to go.
        Assert.Equal((title, text, "OK"), (box.Title, box.Message, Assert.Single(box.Buttons).Label));
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        // An error reply must not reach the reply handler, which would have added it to this list.
        Assert.Empty(RoomsManager.Instance.Replies);
        _h.MessageBoxes.Press("OK");
        _h.Settle();
        // A null viewAfter means the view must not change: the OnError 3 case starts on the
        // settings view and is still there after OK.
        Assert.Equal(viewAfter ?? viewBefore, _h.ViewsManager.currentView?.viewName);
    }

    /// <summary>
    /// Closing the box without pressing OK must lead to the same place, otherwise the player could
    /// stay on a view the error was meant to leave.
    /// </summary>
    [Fact]
    public void DismissingTheBoxStillRunsItsAction()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        _server.Reply = (555, """{"Title":"Fout","Message":"Terug.","OnError":2}""");
        Call();

        _h.MessageBoxes.Dismiss();
        _h.Settle();

        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.ViewsManager.currentView!.viewName);
    }

    [Fact]
    public void UpdateRequiredShowsTheUpdateScreenWithoutABox()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        // OnError 4 is the one code here that changes the view without waiting for a button, so
        // the new view is checked directly after the call.
        _server.Reply = (555, """{"Title":"Oud","Message":"Bijwerken.","OnError":4}""");

        Call();

        Assert.Empty(_h.MessageBoxes.Open);
        Assert.Equal(ViewNames.UPDATE_REQUIRED_VIEW, _h.ViewsManager.currentView!.viewName);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
    }

    /// <summary>
    /// The bodies are text that is not JSON, JSON that is an array instead of an object, and
    /// nothing at all. Unlike a 500 with an empty body, which still opens the general box, a 555
    /// depends on its body and stays silent when that can't be read.
    /// </summary>
    [Theory]
    [InlineData("oops")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void AnErrorBodyThatIsNoErrorRecordShowsNothingAndKeepsTheLock(string body)
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        _server.Reply = (555, body);
        // The lock is taken before the call, so the last assert shows that this path leaves it
        // alone rather than that it was never set.
        _h.ViewsManager.LockWithLoader();

        Call();

        Assert.Empty(_h.MessageBoxes.Open);
        Assert.Equal(ViewNames.SETTINGS_VIEW, _h.ViewsManager.currentView!.viewName);
        Assert.True(_h.ViewsManager.IsInteractionLocked);
    }

    [Fact]
    public void ARefusedConnectionIsAnUnreachableServer()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        // FreePort has already stopped its probe listener when it returns, so nothing accepts on
        // this port and the connection is refused.
        PublicVariables.HOST_URL = $"http://127.0.0.1:{ScriptedServer.FreePort()}/";

        Call();

        var box = Assert.Single(_h.MessageBoxes.Open);
        Assert.Equal(("Server onbereikbaar", "De server kon niet bereikt worden. Wellicht is er een tijdelijke storing." + MAIN_MENU_TEXT), (box.Title, box.Message));
    }

    [Fact]
    public void AnUnknownHostIsAnUnreachableServer()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        // The top-level name "invalid" is reserved and never resolves, so this fails at the name
        // lookup instead of at the connection, yet must give the same title.
        PublicVariables.HOST_URL = "http://vantrel-host.invalid/";

        Call();

        Assert.Equal("Server onbereikbaar", Assert.Single(_h.MessageBoxes.Open).Title);
    }

    [Fact]
    public void WithoutNetworkEveryFailureIsAConnectionError()
    {
        // The setup matches the refused connection test except for the reachability, so that
        // setting alone turns "Server onbereikbaar" into "Verbindingsfout". The way back to the
        // main menu stays the same.
        Arrange(ViewNames.SETTINGS_VIEW, true);
        ((SettableReachability)_h.Engine.Services.Reachability).Current = Reachability.NotReachable;
        PublicVariables.HOST_URL = $"http://127.0.0.1:{ScriptedServer.FreePort()}/";

        Call();

        var box = Assert.Single(_h.MessageBoxes.Open);
        Assert.Equal(("Verbindingsfout", "Er is iets fout gegaan. Het lijkt erop dat je geen internetverbinding meer hebt." + MAIN_MENU_TEXT), (box.Title, box.Message));
    }

    [Fact]
    public void AReplyThatNeverComesTimesOutAndItsLateArrivalChangesNothing()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        // A null reply makes the server hold its answer until ReleaseHeldReplies.
        _server.Reply = null;
        _h.ViewsManager.LockWithLoader();
        // Call is not used here because it would run on until the routine had ended, while this
        // test has to step through the waiting itself.
        RoomsManager.Instance.GetUserRooms();
        // Waits until the server has recorded the request, so that there is a held reply to
        // release later on.
        _h.RunUntil(() => _server.Requests.Count == 1);

        _h.Run(13.3, 0.05);
        var box = Assert.Single(_h.MessageBoxes.Open);
        Assert.Equal(("Helaas", "De communicatie met de server duurt te lang. Wellicht is het momenteel te druk." + MAIN_MENU_TEXT), (box.Title, box.Message));
        Assert.False(_h.ViewsManager.IsInteractionLocked);

        // The late reply is a valid record with status 200, so only the ended call can keep it out
        // of Replies. It has to be set before the release.
        _server.LateReply = (200, """{"UserRooms":[],"TotalXp":5,"SessionToken":9}""");
        _server.ReleaseHeldReplies();
        _h.Run(1);
        // The server answers on its own threads in real time, which engine steps don't wait for.
        // The pause gives the reply time to arrive, and the run after it gives the client frames
        // in which it could wrongly handle it.
        Thread.Sleep(200);
        _h.Run(1);

        Assert.Empty(RoomsManager.Instance.Replies);
        Assert.Single(_h.MessageBoxes.Open);
        // Nobody pressed OK, so the view must still be the one from before the time-out.
        Assert.Equal(ViewNames.SETTINGS_VIEW, _h.ViewsManager.currentView!.viewName);
    }

    [Fact]
    public void ASuccessfulCallPostsTheRecordAndDeliversTheDecodedReply()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        // The member "Extra" is there to show that a reply with unknown members is still decoded.
        _server.Reply = (200, """{"UserRooms":[],"TotalXp":5,"SessionToken":9,"Extra":true}""");

        Call();

        var reply = Assert.IsType<GetUserRoomsResponse>(Assert.Single(RoomsManager.Instance.Replies));
        Assert.Equal((0, 5, 9), (reply.UserRooms!.Count, reply.TotalXp, reply.SessionToken));
        var request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/api/room/getuserrooms", "application/json"), (request.Method, request.Path, request.ContentType));
        Assert.Contains("\"Version\":100", request.Body);
        // RoomsManager sets no password, so this shows that an unset member is sent as null and
        // not left out.
        Assert.Contains("\"Password\":null", request.Body);
        Assert.Empty(_h.MessageBoxes.Open);
    }

    /// <summary>
    /// An empty body with status 200 still counts as an answer: the handler gets a record whose
    /// list is null, not empty, and whose numbers are 0. Code that handles replies must allow for
    /// that null list.
    /// </summary>
    [Fact]
    public void AnEmptySuccessfulReplyGivesARecordAtItsDefaults()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        _server.Reply = (200, string.Empty);

        Call();

        var reply = Assert.IsType<GetUserRoomsResponse>(Assert.Single(RoomsManager.Instance.Replies));
        Assert.Equal((null, 0, 0), ((List<UserRoom>?)reply.UserRooms, reply.TotalXp, reply.SessionToken));
    }

    /// <summary>
    /// A 200 whose body can't be decoded ends the routine without a reply, a box or an unlock, so a
    /// lock taken before the call is still held afterwards.
    /// </summary>
    [Fact]
    public void ASuccessfulReplyThatIsNotTheRecordEndsTheCallQuietly()
    {
        Arrange(ViewNames.SETTINGS_VIEW, true);
        _server.Reply = (200, "<html>proxy</html>");
        _h.ViewsManager.LockWithLoader();

        Call();

        Assert.Empty(RoomsManager.Instance.Replies);
        Assert.Empty(_h.MessageBoxes.Open);
        Assert.True(_h.ViewsManager.IsInteractionLocked);
    }

    public void Dispose()
    {
        _server.Dispose();
    }

    /// <summary>
    /// A null view leaves the client with no current view, as at start-up. The session is set
    /// first, so the view is already shown under the right sign-in state.
    /// </summary>
    private void Arrange(string? view, bool signedIn)
    {
        ClientContext.Instance.Session = new FixedPlayerSession(signedIn, null);
        if (view != null)
        {
            _h.Show(view, true);
        }
    }

    private void Call()
    {
        RoomsManager.Instance.GetUserRooms();
        // The pattern doesn't match while LastCall is null or still running, so the engine keeps
        // stepping until this call has ended by reply, error or time-out.
        _h.RunUntil(() => RoomsManager.Instance.LastCall is { IsRunning: false });
    }
}
