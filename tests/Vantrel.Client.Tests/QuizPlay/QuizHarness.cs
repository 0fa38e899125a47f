using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.Tests.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.QuizPlay;

/// <summary>The real quiz screens on the screen framework against a canned server, a signed-in player and a selected duel; probes for the screens they lead to.</summary>
public sealed class QuizHarness : IDisposable
{
    /// <summary>The screens the quiz screens lead to, as probes.</summary>
    public static readonly string[] PROBE_VIEWS =
    [
        ViewNames.MAIN_MENU_VIEW, ViewNames.VERSUS_1_END_VIEW, ViewNames.MOBRIX_END_VIEW,
    ];

    /// <summary>Builds the given screens (the duel question screen by default) and selects a duel in <paramref name="round"/>; <paramref name="setUp"/> adds to the scene (templates, overlays) before the managers start.</summary>
    public QuizHarness(int round = 1, IReadOnlyList<Func<Node>>? views = null, string[]? probes = null, Action<Engine.Core.GameEngine>? setUp = null)
    {
        Framework = new FrameworkHarness([new ScreenFeature("quiz", views ?? [Versus1QuizView.BuildLayout], engine =>
        {
            _RegisterTemplates(engine);
            setUp?.Invoke(engine);
        })], probes ?? PROBE_VIEWS);
        PublicVariables.HOST_URL = Server.BaseAddress;
        ClientStartup.Init(ClientParts.Account | ClientParts.Games | ClientParts.Quiz);
        UserManager.Instance.currentUser = Player;
        Duel = new UserRoom
        {
            RoomOfUser = new Room { ID = 7, RoomType = RoomType.Versus1, Round = round },
            OtherUser = new User { ID = 99, Username = "Quizkoning" },
            UserHasAccepted = true,
            OtherUserHasAccepted = true,
            UserHasOpenQuestions = true,
        };
        RoomsManager.Instance.selectedUserRoom = Duel;
    }

    /// <summary>The screen framework.</summary>
    public FrameworkHarness Framework { get; }

    private static void _RegisterTemplates(Engine.Core.GameEngine engine)
    {
        QuizScreens.RegisterTemplates(engine);
        ResultsScreens.RegisterTemplates(engine);
    }

    /// <summary>The game server stand-in.</summary>
    public CannedServer Server { get; } = new();

    /// <summary>The signed-in player.</summary>
    public User Player { get; } = new() { ID = 41, Username = "Anouk", Token = "teken-41", SessionToken = 1 };

    /// <summary>The selected duel.</summary>
    public UserRoom Duel { get; }

    /// <summary>The name of the current view.</summary>
    public string? CurrentView => ViewsManager.Instance.currentView?.viewName;

    /// <summary>A question as the server hands a duel question out: without its correct letter.</summary>
    public static Question DuelQuestion(int secondsLeft = 15) => new()
    {
        ID = 3,
        QuestionNumber = 1,
        CurrentCategory = new Category { ID = 2, Name = "Aardrijkskunde" },
        QuestionText = "Wat is de hoofdstad van Nederland?",
        AnswerA = "Amsterdam",
        AnswerB = "Den Haag",
        AnswerC = "Rotterdam",
        CorrectAnswer = '?',
        SecondsLeft = secondsLeft,
    };

    /// <summary>Answers the next question call with <paramref name="question"/>.</summary>
    public void ServeQuestion(Question? question) => Server.Answer(Endpoints.GetQuestion, new GetQuestionResponse { Question = question });

    /// <summary>Answers the next answer call with the move completed by the server.</summary>
    public void ServeVerdict(char given, char correct, int score, bool inTime = true, bool endOfRound = false, bool jokerUsed = false) =>
        Server.Answer(Endpoints.SubmitQuestion, new SubmitQuestionResponse
        {
            Move = new UserMove { GivenAnswer = given, CorrectAnswer = correct, ScoreForQuestion = score, JokerUsed = jokerUsed, TimeTaken = 3 },
            AnsweredInTime = inTime,
            EndOfRound = endOfRound,
            SessionToken = 77,
        });

    /// <summary>Opens the duel question screen and waits until its question is shown and takes input.</summary>
    public Versus1QuizView OpenDuelQuestion(Question question)
    {
        ServeQuestion(question);
        ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_QUIZ_VIEW, true);
        var view = ViewsManager.Instance.GetView<Versus1QuizView>()!;
        Framework.RunUntil(() => view.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked && view.questionItem!.canvasGroup!.Interactable);
        return view;
    }

    /// <summary>Types characters as the keyboard would, for one frame.</summary>
    public void Type(string text)
    {
        Framework.Engine.Input.Type(text);
        Framework.Engine.Step(FrameworkHarness.FRAME);
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Engine.Input.Key key)
    {
        Framework.Engine.Input.Press(key);
        Framework.Engine.Step(FrameworkHarness.FRAME);
    }

    /// <summary>Holds the pointer down at the centre of <paramref name="node"/> for one frame (the press).</summary>
    public void PressAt(Node node)
    {
        Framework.Engine.RunLayout();
        Framework.Engine.Input.PointerPosition = node.RectTransform.GetWorldRect().Center;
        Framework.Engine.Input.PointerDown = true;
        Framework.Engine.Step(FrameworkHarness.FRAME);
    }

    /// <summary>Moves the held pointer to a screen point in a few frames, as a finger slides.</summary>
    public void DragTo(System.Numerics.Vector2 point, int frames = 4)
    {
        var start = Framework.Engine.Input.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Framework.Engine.Input.PointerPosition = System.Numerics.Vector2.Lerp(start, point, i / (float)frames);
            Framework.Engine.Step(FrameworkHarness.FRAME);
        }
    }

    /// <summary>Lets the pointer go for one frame.</summary>
    public void Release()
    {
        Framework.Engine.Input.PointerDown = false;
        Framework.Engine.Step(FrameworkHarness.FRAME);
    }

    /// <summary>Taps the centre of <paramref name="node"/>: press, then release a frame later.</summary>
    public void Tap(Node node)
    {
        PressAt(node);
        Release();
    }

    /// <summary>The decoded answer calls so far.</summary>
    public IReadOnlyList<SubmitQuestionRequest> Submissions =>
        Server.Requests.Where(r => r.Path.TrimStart('/') == Endpoints.SubmitQuestion).Select(r => WireJson.Deserialize<SubmitQuestionRequest>(r.Body)).ToList();

    /// <summary>Shows a view with the back history cleared and runs until it is shown and takes input.</summary>
    public void ShowAndSettle(string viewName)
    {
        ViewsManager.Instance.ShowView(viewName, true);
        Framework.RunUntil(() => ViewsManager.Instance.currentView!.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Server.Dispose();
    }
}
