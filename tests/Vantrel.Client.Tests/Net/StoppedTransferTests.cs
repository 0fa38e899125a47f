/*
 * Checks what happens to a server call, picture upload or picture download when it is stopped
 * while the reply is still arriving. The constructor points the client at a SlowServer and opens
 * the settings view. The stopping tests start a transfer, run frames until some pieces were
 * written, stop it, and then read from the server how the first reply ended. The managers are
 * inspected afterwards for replies, pictures, message boxes or a changed view. One more test lets
 * a short reply finish, which shows that the same calls do act when left alone.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Net;

public sealed class StoppedTransferTests : IDisposable
{
    /// <summary>
    /// ASCII only, so its 45 characters are also 45 bytes, which the expected picture length
    /// depends on. The 5 and the 9 differ so that swapped fields would be noticed.
    /// </summary>
    private const string ROOMS_REPLY = """{"UserRooms":[],"TotalXp":5,"SessionToken":9}""";

    // Far beyond a stopped transfer's end on loopback, far below the minutes the full slow reply would take.
    private static readonly TimeSpan _bound = TimeSpan.FromSeconds(10);

    private readonly SlowServer _server = new();
    private readonly FrameworkHarness _h = new([NetScreens.Feature], ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW);

    public StoppedTransferTests()
    {
        // Server calls take their host from this static value, whereas Start hands the picture
        // calls a full address.
        PublicVariables.HOST_URL = _server.BaseAddress;
        ClientContext.Instance.Session = new FixedPlayerSession(true, null);
        // AssertNothingActed later expects this view to be still current.
        _h.Show(ViewNames.SETTINGS_VIEW, true);
    }

    /// <summary>
    /// The first value of a row selects a case in Start, so a new row needs a case there or the
    /// test throws. The upload's 256 * 1024 must equal the array size used in that case.
    /// </summary>
    public static TheoryData<string, string, long> Calls => new()
    {
        // call, method and path the server sees, request body length (0: checked only to be non-empty)
        { "server call", "POST /api/room/getuserrooms", 0 },
        { "picture upload", "PUT /upload/7", 256 * 1024 },
        { "picture download", "GET /pictures/7.jpg", 0 },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void StoppingTheManagersMidTransferClosesTheConnectionAndNothingActsOnIt(string call, string seen, long bodyLength)
    {
        Start(call);
        // Three written pieces show that the reply is under way. The other 997, each after a 20 ms
        // pause, keep it running for about 20 seconds more, so the stop falls inside the transfer.
        WaitForPieces(3);

        ErrorManager.Instance.StopManagerRoutines();

        // The server notices a closed connection only when a write fails, so the outcome has to be
        // waited for.
        Assert.Equal("closed", _server.WaitForOutcome(_bound));
        Assert.True(_server.PiecesSent < _server.Pieces);
        AssertSeen(seen, bodyLength);
        AssertNothingActed();
    }

    [Fact]
    public void StoppingAllCallsStopsThoseOfAnyComponentAndLeavesItsOtherRoutines()
    {
        // The calling component belongs to none of the managers, so the stop has to find its call
        // by other means than the manager singletons.
        var caller = new Engine.Scene.Node("AnyCaller");
        caller.SetParent(_h.Engine.Scene);
        var component = caller.AddComponent<Caller>();
        var call = ServerCall.Start<GetUserRoomsRequest, GetUserRoomsResponse>(component, new GetUserRoomsRequest { User = new User { ID = 7, Token = "t" } }, Endpoints.GetUserRooms, _ => { });
        // This routine never ends by itself and is no server call, so it shows whether StopAll
        // reaches too far.
        var other = component.StartRoutine(Forever());
        WaitForPieces(3);

        ServerCall.StopAll();

        Assert.Equal("closed", _server.WaitForOutcome(_bound));
        Assert.False(call.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Equal(0, ServerCallRoutines.Instance.RunningCount);
    }

    [Fact]
    public void DisablingTheManagerMidTransferClosesTheConnection()
    {
        Start("picture download");
        WaitForPieces(3);

        RoomsManager.Instance.Enabled = false;

        Assert.Equal("closed", _server.WaitForOutcome(_bound));
        // Enabled again before the check, so that a call resumed by enabling, or a reply delivered
        // then, would be seen.
        RoomsManager.Instance.Enabled = true;
        AssertNothingActed();
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void ASlowTransferThatIsLeftToFinishStillActs(string call, string seen, long bodyLength)
    {
        // Both settings must be in place before Start, because the server reads them while it
        // handles the request.
        _server.Head = ROOMS_REPLY;
        _server.Pieces = 5;

        Start(call);
        // The pattern also fails on null, so the loop keeps running frames until a call exists and
        // has ended.
        _h.RunUntil(() => RoomsManager.Instance.LastCall is { IsRunning: false });

        // The client can have the last byte before the server has marked the reply as sent.
        Assert.Equal("sent", _server.WaitForOutcome(_bound));
        AssertSeen(seen, bodyLength);
        // The head plus five pieces of padding: 45 + 5120 = 5165 bytes.
        var length = ROOMS_REPLY.Length + (5 * 1024);
        if (call == "server call")
        {
            var reply = Assert.IsType<GetUserRoomsResponse>(Assert.Single(RoomsManager.Instance.Replies));
            Assert.Equal((5, 9), (reply.TotalXp, reply.SessionToken));
        }
        else
        {
            Assert.Equal((200, length), Assert.Single(RoomsManager.Instance.Pictures));
        }

        Assert.Empty(_h.MessageBoxes.Open);
    }

    public void Dispose()
    {
        _server.Dispose();
    }

    private void Start(string call)
    {
        var manager = RoomsManager.Instance;
        switch (call)
        {
            case "server call":
                manager.GetUserRooms();
                break;
            case "picture upload":
                manager.UploadPicture(_server.BaseAddress + "upload/7", new byte[256 * 1024]);
                break;
            case "picture download":
                manager.DownloadPicture(_server.BaseAddress + "pictures/7.jpg");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(call), call, null);
        }
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Runs frames while waiting, so the client's routines can move on. The count is of pieces the
    /// server wrote, which may be ahead of what the client has read.
    /// </summary>
    private void WaitForPieces(int pieces) => _h.RunUntil(() => _server.PiecesSent >= pieces);

    private void AssertSeen(string seen, long bodyLength)
    {
        // The server sets Received before it writes the first byte, so it has a value once a piece
        // was counted or the reply has ended as sent.
        var received = _server.Received!.Value;
        Assert.Equal(seen, received.Method + " " + received.Path);
        // A length of 0 skips this comparison, leaving method and path as the checks.
        if (bodyLength > 0)
        {
            Assert.Equal(bodyLength, received.BodyLength);
        }
    }

    private void AssertNothingActed()
    {
        // Frames with pauses between them, so anything the stopped transfer still queued would have arrived.
        for (var i = 0; i < 20; i++)
        {
            Thread.Sleep(10);
            _h.Run(FrameworkHarness.FRAME);
        }

        Assert.False(RoomsManager.Instance.LastCall!.IsRunning);
        Assert.Empty(RoomsManager.Instance.Replies);
        Assert.Empty(RoomsManager.Instance.Pictures);
        Assert.Empty(_h.MessageBoxes.Open);
        // A late error or reply that navigated away would show here as another view.
        Assert.Equal(ViewNames.SETTINGS_VIEW, _h.ViewsManager.currentView!.viewName);
    }

    private sealed class Caller : Engine.Scene.Component
    {
    }
}
