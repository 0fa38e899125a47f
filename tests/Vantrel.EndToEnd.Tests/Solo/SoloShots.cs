using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Solo;

/// <summary>The solo, results and review screens in the real window against a real games server: drives them into a state and keeps a screenshot of it.</summary>
public sealed class SoloShots
{
    private readonly GamesServer? _server;
    private readonly ScreenshotWindow _window;
    private readonly string _size;

    /// <summary>Builds the client with the real solo, results and review screens on the server's address and signs <paramref name="player"/> in.</summary>
    public SoloShots(GamesServer server, int width, int height, User player)
        : this(server.BaseAddress, width, height, player) => _server = server;

    /// <summary>Builds the client with the real solo, results and review screens on a server address (such as a canned server's) and signs <paramref name="player"/> in.</summary>
    public SoloShots(string serverAddress, int width, int height, User player)
    {
        _size = width + "x" + height;
        _window = new ScreenshotWindow(width, height);
        PublicVariables.HOST_URL = serverAddress;
        RealTimeClient.BuildScene(_window.Engine, [QuizScreens.Feature, ResultsScreens.Feature, SoloScreens.Feature, SoloResultsScreens.Feature, ReviewScreens.Feature],
            SoloClient.STAND_IN_VIEWS, withAccount: true);
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);
        UserManager.Instance.currentUser = player;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after 600 frames.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < 20 && !condition(); i++)
        {
            _window.Capture(condition);
        }

        Assert.True(condition(), "Timed out waiting for " + what);
    }

    /// <summary>Runs until the named view is shown and takes input.</summary>
    public void RunUntilView(string viewName) => RunUntil(
        () => ViewsManager.Instance.currentView?.viewName == viewName && ViewsManager.Instance.currentView.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked,
        "view " + viewName);

    /// <summary>The view component of a screen.</summary>
    public T View<T>(string viewName)
        where T : View => (T)ViewsManager.Instance.GetView(viewName)!;

    /// <summary>Clicks the button at the path under the current view.</summary>
    public void Tap(string path) => ViewsManager.Instance.currentView!.Node.Find(path)!.GetComponent<Button>()!.Click();

    /// <summary>Starts a solo game as the main menu's new-game item does.</summary>
    public void StartSolo()
    {
        ViewsManager.Instance.LockWithLoader();
        SearchManager.Instance.CompeteRandom(RoomType.MobrixLegacy);
    }

    /// <summary>The correct letter of the question shown.</summary>
    public char CorrectLetter() => _server!.CorrectLetter(QuizManager.Instance.currentQuestion!);

    /// <summary>Runs until the screen settles (and <paramref name="settled"/> holds) and keeps the frame as "solo-NAME-WxH.png".</summary>
    public void Take(string name, Func<bool>? settled = null, int minFrames = 30)
    {
        var file = Artifacts.PathFor("solo-" + name + "-" + _size + ".png");
        File.Delete(file);
        var frame = _window.Capture(() => (settled?.Invoke() ?? true) && ViewsManager.Instance.currentView!.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked, minFrames);
        File.WriteAllBytes(file, frame.Png);
    }

    /// <summary>Picks a row of the older game's results with the question picker once it shows, as a tap does: the row is pressed here and let go in the next frame.</summary>
    public void PickQuestion(MobrixResultsView results, int index)
    {
        var picker = results.questionDragSelectionItem!;
        RunUntil(() => picker.draggableObject!.Node.ActiveSelf, "the question picker");
        picker.HandleQuestionDropTargetPointerDown(results.questionResultItems[index].dropTarget!);
    }

    /// <summary>Lists the games and selects the one of the current room, as the main menu's room item does.</summary>
    public void SelectCurrentRoom()
    {
        var roomId = RoomsManager.Instance.selectedRoom!.ID;
        var updated = 0;
        void Count() => updated++;
        RoomsManager.Instance.OnUserRoomsUpdated += Count;
        RoomsManager.Instance.GetUserRooms();
        RunUntil(() => updated > 0, "the games list");
        RoomsManager.Instance.OnUserRoomsUpdated -= Count;
        RoomsManager.Instance.selectedUserRoom = RoomsManager.Instance.userRooms.Single(r => r.RoomOfUser!.ID == roomId);
    }
}
