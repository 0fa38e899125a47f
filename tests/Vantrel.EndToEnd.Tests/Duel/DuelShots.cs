using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.MainMenu;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Duel;

/// <summary>The duel screens in a real window against fixed replies: puts them in a state and keeps a screenshot of it.</summary>
public sealed class DuelShots
{
    private const string LONG_NAME = "Bartholomeus van den Hoogenband";
    private readonly CannedGameServer _server;
    private readonly ScreenshotWindow _window;
    private readonly string _size;

    /// <summary>Builds the client with the quiz and results screens on the server's address, a signed-in player and a duel against a player with a long name.</summary>
    public DuelShots(CannedGameServer server, int width, int height)
    {
        _server = server;
        _size = width + "x" + height;
        _window = new ScreenshotWindow(width, height);
        PublicVariables.HOST_URL = server.BaseAddress;
        RealTimeClient.BuildScene(_window.Engine, [QuizScreens.Feature, ResultsScreens.Feature],
            [ViewNames.MAIN_MENU_VIEW, ViewNames.CHALLENGE_CONFIRMATION_VIEW, ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW], withAccount: true);
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);
        UserManager.Instance.currentUser = new User { ID = 1, Username = "Anouk", TotalXp = 1800, Token = "t", SessionToken = 1 };
        _server.Answer(Endpoints.GetCategories, new GetCategoriesResponse
        {
            Categories = [new Category { ID = 1, Name = "Aardrijkskunde" }, new Category { ID = 5, Name = "Film en tv" }, new Category { ID = 11, Name = "Nederland en België" }],
        });
        _server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse { AllUserMovesAtQuestion = [] });
        _server.Answer(Endpoints.SetResultSeen, new EmptyResponse());
    }

    /// <summary>Selects a duel in <paramref name="round"/> and shows its intro.</summary>
    public void Intro(int round, bool choose)
    {
        Select(round, choose);
        Show(ViewNames.VERSUS_1_INTRO_VIEW);
    }

    /// <summary>Shows the duel question screen of <paramref name="round"/> with a question that has <paramref name="secondsLeft"/>.</summary>
    public Versus1QuizView Question(int round, int secondsLeft)
    {
        Select(round, false);
        _server.Answer(Endpoints.GetQuestion, new GetQuestionResponse
        {
            Question = new Question
            {
                ID = 3,
                CurrentCategory = new Category { ID = round == 3 ? 6 : 1, Name = round == 3 ? "Wetenschap" : "Aardrijkskunde" },
                QuestionText = "Welke rivier stroomt langs Nijmegen en vormt daar de Waal?",
                AnswerA = "De Rijn",
                AnswerB = "De Maas",
                AnswerC = "De IJssel, die bij Arnhem van de Nederrijn aftakt",
                CorrectAnswer = '?',
                SecondsLeft = secondsLeft,
            },
        });
        Show(ViewNames.VERSUS_1_QUIZ_VIEW);
        var view = ViewsManager.Instance.GetView<Versus1QuizView>()!;
        _window.Capture(() => view.questionItem?.canvasGroup?.Interactable == true && view.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked);
        return view;
    }

    /// <summary>Sets the reply to the next answer.</summary>
    public void Verdict(char given, char correct, bool inTime = true, bool joker = false, TimeSpan replyDelay = default)
    {
        var final = RoomsManager.Instance.selectedRoom!.Round == 3;
        var score = given == correct && inTime ? 170 : final ? -200 : 0;
        _server.Answer(Endpoints.SubmitQuestion, new SubmitQuestionResponse
        {
            Move = new UserMove { GivenAnswer = given, CorrectAnswer = correct, JokerUsed = joker, TimeTaken = 3, ScoreForQuestion = joker ? 2 * score : score },
            AnsweredInTime = inTime,
            SessionToken = 2,
        }, replyDelay);
    }

    /// <summary>Answers with the letter (with the multiplier when asked) and sets the reply first.</summary>
    public void Answer(Versus1QuizView view, char given, char correct, bool multiplier = false, TimeSpan replyDelay = default)
    {
        Verdict(given, correct, joker: multiplier, replyDelay: replyDelay);
        var item = view.questionItem!.answerItems.Single(a => a.answerID == given);
        (multiplier ? item.multiplierClickArea! : item.buttonClickArea!).Click();
    }

    /// <summary>Shows the standings after round 1 and round 2.</summary>
    public void SubResults()
    {
        Select(2, false);
        _ServeMoves(10, 10, 0, resigned: false);
        RoomsManager.Instance.GetRoomUserMoves();
        _window.Capture(() => RoomsManager.Instance.roomUserMoves.Count == 2);
        Show(ViewNames.VERSUS_1_SUBRESULTS_VIEW);
    }

    /// <summary>Shows the final results of a duel the player finished with <paramref name="lead"/> points more than the opponent (whose final is unplayed in part).</summary>
    public Versus1ResultsView Results(int lead)
    {
        Select(3, false);
        RoomsManager.Instance.selectedUserRoom!.RoomOfUser!.FinshedAt = "2026-12-25";
        _ServeMoves(15, 13, lead, resigned: false);
        RoomsManager.Instance.GetRoomUserMoves();
        _window.Capture(() => RoomsManager.Instance.roomUserMoves.Count == 2);
        Show(ViewNames.VERSUS_1_RESULTS_VIEW);
        return ViewsManager.Instance.GetView<Versus1ResultsView>()!;
    }

    /// <summary>Shows the end of <paramref name="round"/> after the player's moves of every round so far: three right per round.</summary>
    public void EndOfRound(int round)
    {
        Select(round, false);
        QuizManager.Instance.AddEarlierUserMoves(Enumerable.Range(0, 5 * round).Select(i => new UserMove
        {
            GivenAnswer = i % 5 < 3 ? 'a' : 'b',
            CorrectAnswer = 'a',
            TimeTaken = 4,
            ScoreForQuestion = i % 5 < 3 ? 160 : round == 3 && i >= 10 ? -200 : 0,
        }));
        Show(ViewNames.VERSUS_1_END_VIEW);
    }

    /// <summary>Shows a view with the back history cleared.</summary>
    public void Show(string viewName) => ViewsManager.Instance.ShowView(viewName, true);

    /// <summary>Taps the node at the path of the current view as a click would.</summary>
    public void Tap(string path)
    {
        var current = ViewsManager.Instance.currentView!.Node;
        current.Find(path)!.GetComponent<Button>()!.Click();
    }

    /// <summary>Runs until the screen settles (and <paramref name="settled"/> holds) and keeps the frame as "duel-NAME-WxH.png".</summary>
    public void Take(string name, Func<bool>? settled = null, int minFrames = 30)
    {
        var file = Artifacts.PathFor("duel-" + name + "-" + _size + ".png");
        File.Delete(file);
        var frame = _window.Capture(() => (settled?.Invoke() ?? true) && ViewsManager.Instance.currentView!.Node.ActiveSelf
            && (minFrames < 30 || !ViewsManager.Instance.IsInteractionLocked), minFrames);
        File.WriteAllBytes(file, frame.Png);
    }

    private static void Select(int round, bool choose)
    {
        QuizManager.Instance.ResetForNewQuiz();
        RoomsManager.Instance.selectedUserRoom = new UserRoom
        {
            RoomOfUser = new Room { ID = 9, RoomType = RoomType.Versus1, Round = round },
            OtherUser = new User { ID = 2, Username = LONG_NAME, TotalXp = 2600, MobrixVictories = 6 },
            UserHasAccepted = true,
            OtherUserHasAccepted = true,
            UserHasOpenQuestions = !choose,
            ChooseCategory = choose,
        };
    }

    // Both players' moves: the player's right on odd questions and wrong on even ones, the opponent alike but
    // shifted so the totals differ by the lead; the opponent's later moves are missing.
    private void _ServeMoves(int playerMoves, int opponentMoves, int lead, bool resigned)
    {
        static UserMove Move(int i, bool right, int score, bool joker) => new()
        {
            GivenAnswer = i % 5 == 4 ? '-' : right ? 'a' : 'b',
            CorrectAnswer = 'a',
            TimeTaken = i % 5 == 4 ? null : 2 + (i % 7),
            ScoreForQuestion = score,
            JokerUsed = joker,
        };

        var mine = Enumerable.Range(0, playerMoves).Select(i => Move(i, i % 2 == 1, i % 5 == 4 ? (i >= 10 ? -200 : 0) : i % 2 == 1 ? 150 : i >= 10 ? -200 : 0, i == 11)).ToList();
        var theirs = Enumerable.Range(0, opponentMoves).Select(i => Move(i, i % 2 == 1, mine[i].ScoreForQuestion, false)).ToList();
        // The opponent's two missing final questions count −400 in the filled results; the first move evens that out, then the lead.
        theirs[0].ScoreForQuestion += (playerMoves == 15 ? 400 + mine[13].ScoreForQuestion + mine[14].ScoreForQuestion : 0) - lead;
        _server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse
        {
            Categories = [new Category { ID = 1, Name = "Aardrijkskunde" }, new Category { ID = 11, Name = "Nederland en België" }],
            AllUserMovesAtQuestion =
            [
                new UserMovesAtQuestion { CurrentUser = new User { ID = 2, Username = LONG_NAME }, UserMoves = theirs, HasSurrendered = resigned, XpEarned = 40 },
                new UserMovesAtQuestion { CurrentUser = UserManager.Instance.currentUser, UserMoves = mine, HasSurrendered = false, XpEarned = 120 },
            ],
        });
    }
}
