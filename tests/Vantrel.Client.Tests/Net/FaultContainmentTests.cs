/*
 * Checks that an exception thrown in code a manager runs, be it a reply handler, a delayed call or
 * a routine, ends in the general error box and not in a crash. The constructor puts a signed-in
 * player on the settings view with the input locked. A handled fault must therefore release that
 * lock, and OK must lead to the main menu.
 */
using System.Collections;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Net;

public sealed class FaultContainmentTests : IDisposable
{
    private const string UNEXPECTED_TEXT = "Er is iets fout gegaan. Je gaat nu terug naar het hoofdscherm.";

    private readonly ScriptedServer _server = new();
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW);

    public FaultContainmentTests()
    {
        PublicVariables.HOST_URL = _server.BaseAddress;
        ClientContext.Instance.Session = new FixedPlayerSession(true, null);
        _h.Show(ViewNames.SETTINGS_VIEW, true);
        _h.ViewsManager.LockWithLoader();
    }

    public static TheoryData<string> Faults => new() { "reply handler", "delayed call", "routine" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultInsideAManagerIsAnUnexpectedErrorInsteadOfACrash(string fault)
    {
        var manager = RoomsManager.Instance;
        switch (fault)
        {
            case "reply handler":
                // The handler runs only once a reply has been decoded, so this case needs the
                // server, and it waits for the call to end instead of for a fixed time.
                var call = ServerCall.Start<GetUserRoomsRequest, GetUserRoomsResponse>(manager, new GetUserRoomsRequest(), Endpoints.GetUserRooms, _ => throw new InvalidOperationException("handler"));
                _h.RunUntil(() => !call.IsRunning);
                break;
            case "delayed call":
                manager.Invoke(() => throw new InvalidOperationException("delayed"), 0.1);
                _h.Run(0.2);
                break;
            default:
                manager.StartRoutine(Throwing());
                _h.Run(0.2);
                break;
        }

        var box = Assert.Single(_h.MessageBoxes.Open);
        Assert.Equal(("Onverwachte fout", UNEXPECTED_TEXT), (box.Title, box.Message));
        Assert.False(_h.ViewsManager.IsInteractionLocked);
        _h.MessageBoxes.Press("OK");
        _h.Settle();
        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.ViewsManager.currentView?.viewName);
    }

    [Fact]
    public void AFaultRepeatedEveryFrameShowsOneBoxUntilItIsClosed()
    {
        // At 60 throws a second, half a second gives about 30 faults, which must share one box.
        RoomsManager.Instance.InvokeRepeating(() => throw new InvalidOperationException("again"), 0, 1.0 / 60);

        _h.Run(0.5);

        Assert.Single(_h.MessageBoxes.Open);
        // The repeating fault has to stop before OK is pressed, or it would open a new box itself.
        // The single later fault then proves that closing the box lets the next error be shown.
        RoomsManager.Instance.CancelInvoke();
        _h.MessageBoxes.Press("OK");
        RoomsManager.Instance.Invoke(() => throw new InvalidOperationException("later"), 0);
        _h.Run(0.1);
        Assert.Single(_h.MessageBoxes.Open);
    }

    public void Dispose()
    {
        _server.Dispose();
    }

    private static IEnumerator Throwing()
    {
        // Yielding first makes the exception come when the routine is resumed, not while it is
        // being started.
        yield return null;
        throw new InvalidOperationException("routine");
    }
}
