using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Solo;

/// <summary>The client headless against a games server with the real solo, results and question screens; the main menu and the rest are stand-ins.</summary>
public sealed class SoloClient : RealTimeClient
{
    /// <summary>The views the solo screens lead to that this client stands in for.</summary>
    public static readonly string[] STAND_IN_VIEWS =
    [
        ViewNames.MAIN_MENU_VIEW, ViewNames.ERROR_REDIRECT_VIEW, ViewNames.LOGIN_OPTIONS_VIEW,
    ];

    /// <summary>Starts a client on the server's address with nobody signed in.</summary>
    public SoloClient(GamesServer server)
        : base(server.BaseAddress, TimeSpan.FromSeconds(20), [QuizScreens.Feature, ResultsScreens.Feature, SoloScreens.Feature, SoloResultsScreens.Feature, ReviewScreens.Feature], STAND_IN_VIEWS)
    {
    }

    /// <summary>The rooms manager.</summary>
    public RoomsManager Rooms => RoomsManager.Instance;

    /// <summary>The quiz manager.</summary>
    public QuizManager Quiz => QuizManager.Instance;

    /// <summary>Makes <paramref name="user"/> the signed-in player.</summary>
    public void SignIn(User user) => UserManager.Instance.currentUser = user;

    /// <summary>The view component of a shown screen.</summary>
    public T View<T>(string viewName)
        where T : View => (T)ViewsManager.Instance.GetView(viewName)!;

    /// <summary>Runs frames until the named view is current, shown and takes input.</summary>
    public void RunUntilView(string viewName) => RunUntil(
        () => CurrentView == viewName && ViewsManager.Instance.currentView!.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked,
        "view " + viewName);

    /// <summary>Clicks the button at a path under the current view.</summary>
    public void Click(string path)
    {
        var node = ViewsManager.Instance.currentView!.Node.Find(path);
        Assert.True(node != null, "No node " + path + " in " + CurrentView);
        node.GetComponent<Button>()!.Click();
    }

    /// <summary>Starts a solo game the way the main menu's new-game item does.</summary>
    public void StartSolo()
    {
        ViewsManager.Instance.LockWithLoader();
        SearchManager.Instance.CompeteRandom(RoomType.MobrixLegacy);
    }

    /// <summary>Runs frames until the answers of the solo question take input and the countdown runs.</summary>
    public NewMobrixQuizView RunUntilQuestion()
    {
        RunUntilView(ViewNames.NEW_MOBRIX_QUIZ_VIEW);
        var view = View<NewMobrixQuizView>(ViewNames.NEW_MOBRIX_QUIZ_VIEW);
        RunUntil(() => ViewsManager.Instance.topBarItem?.quizTimerItem?.isRunning == true, "the countdown");
        return view;
    }

    /// <summary>Lists the games and selects the one of the current room, as the main menu's room item does.</summary>
    public void SelectCurrentRoom()
    {
        var roomId = Rooms.selectedRoom!.ID;
        var updated = 0;
        void Count() => updated++;
        Rooms.OnUserRoomsUpdated += Count;
        Rooms.GetUserRooms();
        RunUntil(() => updated > 0, "the games list");
        Rooms.OnUserRoomsUpdated -= Count;
        Rooms.selectedUserRoom = Rooms.userRooms.Single(r => r.RoomOfUser!.ID == roomId);
    }

    /// <summary>Picks a row of the older game's results with the question picker once it shows, as a tap does: the row is pressed here and let go in the next frame.</summary>
    public void PickQuestion(MobrixResultsView results, int index)
    {
        var picker = results.questionDragSelectionItem!;
        RunUntil(() => picker.draggableObject!.Node.ActiveSelf, "the question picker");
        picker.HandleQuestionDropTargetPointerDown(results.questionResultItems[index].dropTarget!);
    }

    /// <summary>Runs frames until the continue button of the solo question shows.</summary>
    public void RunUntilContinue(NewMobrixQuizView view) => RunUntil(() => view.continueButton?.Node.ActiveSelf == true, "the continue button");
}
