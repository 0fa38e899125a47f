/*
 * Plays one question from the handed-out state to the screen that continue opens. Open loads the
 * game state and waits for a running timer, Reply sets what the server will say to the submission,
 * and only then does a test press a key, click or let the time run out. RunUntilContinue then
 * steps frames until the outcome is in, after which the tests check the submission, the shared
 * QuizManager state and the view. An answer in time leads on to the difficulty choice, a late or
 * missing one to the results.
 */
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Tests.QuizPlay;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.SoloPlay;

/// <summary>The solo question screen on a stepped clock against canned replies: keyboard play, escapes, the time-out, late answers and where continue leads.</summary>
public sealed class SoloQuestionScreenTests : IDisposable
{
    /// <summary>
    /// The views around the question screen stand in as probes, so a test can see where continue
    /// leads without building them. Static, because the field initializer below uses it.
    /// </summary>
    private static readonly string[] _PROBES = [ViewNames.MAIN_MENU_VIEW, ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW, ViewNames.NEW_MOBRIX_RESULTS_VIEW];

    private readonly QuizHarness _quiz = new(views: [NewMobrixQuizView.BuildLayout], probes: _PROBES);

    public void Dispose() => _quiz.Dispose();

    // A game at question 2 with 30 opponents left and one escape used, and its question handed out without the correct letter.
    private NewMobrixQuizView Open(int secondsLeft = 15)
    {
        RoomsManager.Instance.selectedUserRoom = new UserRoom { RoomOfUser = new Room { ID = 8, RoomType = RoomType.MobrixSolo } };
        var question = QuizHarness.DuelQuestion(secondsLeft);
        _quiz.Server.Answer(Endpoints.GetMobrixSoloRoomState, new GetMobrixSoloRoomStateResponse
        {
            CurrentQuestionNumber = 2,
            CurrentCategory = question.CurrentCategory,
            CurrentQuestion = question,
            OpponentsLeft = 30,
            EscapesLeft = 2,
            JokersLeft = 1,
        });
        var stated = false;
        // Subscribed before the request goes out, so the reply cannot arrive unnoticed.
        QuizManager.Instance.OnMobrixGameStateReceived += () => stated = true;
        QuizManager.Instance.GetMobrixSoloGameState();
        _quiz.Framework.RunUntil(() => stated);
        ViewsManager.Instance.ShowView(ViewNames.NEW_MOBRIX_QUIZ_VIEW, true);
        var view = ViewsManager.Instance.GetView<NewMobrixQuizView>()!;
        // A shown view with unlocked input is not enough: the tests need a question whose
        // countdown has already started.
        _quiz.Framework.RunUntil(() => view.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked && ViewsManager.Instance.topBarItem!.quizTimerItem!.isRunning);
        return view;
    }

    /// <summary>
    /// Must be called before the answer is given. '-' as the given letter means that no answer was
    /// chosen. CanStartNextRound is true in every reply, so it cannot be what sends the late games
    /// to the results.
    /// </summary>
    private void Reply(char given, char correct, bool inTime = true, bool escape = false, bool joker = false, int eliminated = 5) =>
        _quiz.Server.Answer(Endpoints.SubmitQuestion, new SubmitQuestionResponse
        {
            Move = new UserMove { GivenAnswer = given, CorrectAnswer = correct, EscapeUsed = escape, JokerUsed = joker, UsersEliminated = eliminated, TimeTaken = 3 },
            AnsweredInTime = inTime,
            CanStartNextRound = true,
            NextCategory = new Category { ID = 4, Name = "Sport" },
        });

    /// <summary>
    /// The button alone does not tell that the screen is ready; the input lock must be off as well
    /// before a test presses a key or clicks.
    /// </summary>
    private void RunUntilContinue(NewMobrixQuizView view) => _quiz.Framework.RunUntil(() => view.continueButton!.Node.ActiveSelf && !ViewsManager.Instance.IsInteractionLocked);

    [Fact]
    public void MultiplierKeyThenAnswerKeySendsTheMultiplierAnswerAndTheReplysLetterColoursTheAnswers()
    {
        var view = Open();
        var order = QuizManager.Instance.currentAnswerOrder!;
        // The answer order maps places on the screen to the server's letters, so index 1 is the
        // letter behind the second answer and key "2".
        var given = order.originalAnswerIDs[1];
        // With one of the three escapes used, the only one that can be pressed is the second.
        Assert.Equal([false, true, false], view.escapeItems.Select(e => e.button!.Interactable));
        Reply(given, given, joker: true, eliminated: 12);

        // The first key only arms the multiplier; the second one sends the answer, which is why a
        // single submission carries both.
        _quiz.Type("m");
        _quiz.Type("2");
        RunUntilContinue(view);

        var sent = Assert.Single(_quiz.Submissions).UserMove!;
        Assert.Equal((given, true, false), (sent.GivenAnswer, sent.JokerUsed, sent.EscapeUsed));
        // The question came without its correct letter, so both values can only have been filled
        // in from the reply: the letter itself and its place on the screen, 1.
        Assert.Equal((given, 1), (order.correctAnswer, order.correctAnswerIndex));
        Assert.Equal([AnswerItemState.Default, AnswerItemState.Correct, AnswerItemState.Default], view.answerItems.Select(a => a.currentState));
        // 30 opponents were left and the reply eliminates 12, which leaves 18.
        Assert.Equal("18", view.remainingOpponentsItem!.valueText);
        Assert.All(view.answerItems, a => Assert.False(a.multiplierButton!.Interactable));
        _quiz.Press(Key.Enter);
        _quiz.Framework.RunUntil(() => _quiz.CurrentView == ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
    }

    [Fact]
    public void EscapeKeyUsesTheNextEscapeAndTheCorrectAnswerIsShownWithoutAWrongOne()
    {
        var view = Open();
        var correct = QuizManager.Instance.currentAnswerOrder!.originalAnswerIDs[2];
        Reply('-', correct, escape: true);

        _quiz.Type("e");
        RunUntilContinue(view);

        var sent = Assert.Single(_quiz.Submissions).UserMove!;
        // An escape is sent as '-' with its own flag, so the server can tell it from a time-out,
        // which sends '-' without one.
        Assert.Equal(('-', true, false), (sent.GivenAnswer, sent.EscapeUsed, sent.JokerUsed));
        Assert.Equal([AnswerItemState.Default, AnswerItemState.Default, AnswerItemState.Correct], view.answerItems.Select(a => a.currentState));
        // One escape was gone when the game was opened and this one makes two.
        Assert.Equal(2, QuizManager.Instance.usedEscapesAmount);
        _quiz.Type(" ");
        _quiz.Framework.RunUntil(() => _quiz.CurrentView == ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW);
    }

    [Fact]
    public void TimeOutSendsNoAnswerOnceSaysSoAndLeadsToTheResults()
    {
        var view = Open(secondsLeft: 2);
        var correct = QuizManager.Instance.currentAnswerOrder!.originalAnswerIDs[0];
        Reply('-', correct, inTime: false, eliminated: 0);

        // Three seconds on the stepped clock take a question with two seconds left past its end.
        _quiz.Framework.Run(3);
        RunUntilContinue(view);

        var sent = Assert.Single(_quiz.Submissions).UserMove!;
        // TimeTaken is 15 and not the 2 or 3 seconds that passed here: a time-out is reported with
        // that value even when the question was opened with less time left.
        Assert.Equal(('-', false, false, 15), (sent.GivenAnswer, sent.EscapeUsed, sent.JokerUsed, sent.TimeTaken));
        var alert = Assert.Single(OpenAlerts(_quiz.Framework.Engine.Find(ViewsManager.CANVAS_PATH)!));
        Assert.Equal(("De tijd is op", "Helaas, de tijd voor deze vraag is op."), (alert.headerText, alert.messageText));
        Assert.Equal(AnswerItemState.Correct, view.answerItems[0].currentState);
        // Clicks the button directly, so the notice that is still open does not get in the way as
        // it does for the Enter key.
        view.continueButton!.Click();
        _quiz.Framework.RunUntil(() => _quiz.CurrentView == ViewNames.NEW_MOBRIX_RESULTS_VIEW);
    }

    [Fact]
    public void EnterClosesTheOutOfTimeNoticeFirstAndThenGoesOn()
    {
        var view = Open(secondsLeft: 2);
        Reply('-', QuizManager.Instance.currentAnswerOrder!.originalAnswerIDs[0], inTime: false, eliminated: 0);
        _quiz.Framework.Run(3);
        RunUntilContinue(view);
        Assert.Single(OpenAlerts(_quiz.Framework.Engine.Find(ViewsManager.CANVAS_PATH)!));

        _quiz.Press(Key.Enter);
        // Gives the notice time to close and would also let a wrongly passed-on Enter change the
        // view, which the checks below would notice.
        _quiz.Framework.Run(0.3);

        Assert.Empty(OpenAlerts(_quiz.Framework.Engine.Find(ViewsManager.CANVAS_PATH)!));
        Assert.Equal(ViewNames.NEW_MOBRIX_QUIZ_VIEW, _quiz.CurrentView);
        _quiz.Press(Key.Enter);
        _quiz.Framework.RunUntil(() => _quiz.CurrentView == ViewNames.NEW_MOBRIX_RESULTS_VIEW);
    }

    [Fact]
    public void CorrectAnswerTheServerCallsLateIsShownLateAndEndsTheGame()
    {
        var view = Open();
        var order = QuizManager.Instance.currentAnswerOrder!;
        Reply(order.originalAnswerIDs[0], order.originalAnswerIDs[0], inTime: false, eliminated: 0);

        view.answerItems[0].defaultButton!.Click();
        RunUntilContinue(view);

        // The answer itself stays marked correct and the lateness is a separate mark. It comes
        // from the reply, because on the client's clock the answer was given with time to spare.
        Assert.Equal((AnswerItemState.Correct, OutcomeMark.Late), (view.answerItems[0].currentState, view.answerItems[0].mark));
        // The timer is put to 0 although the question was opened with 15 seconds and answered at
        // once.
        Assert.Equal(0, ViewsManager.Instance.topBarItem!.quizTimerItem!.timeLeft);
        view.continueButton!.Click();
        _quiz.Framework.RunUntil(() => _quiz.CurrentView == ViewNames.NEW_MOBRIX_RESULTS_VIEW);
        Assert.Single(_quiz.Submissions);
    }

    /// <summary>
    /// Walks the tree depth first and yields the alerts on active nodes. A closed alert under an
    /// inactive parent is not counted, because ActiveInHierarchy also looks at the ancestors.
    /// </summary>
    private static IEnumerable<AlertPopup> OpenAlerts(Engine.Scene.Node node)
    {
        if (node.ActiveInHierarchy && node.GetComponent<AlertPopup>() is { } alert)
        {
            yield return alert;
        }

        foreach (var child in node.Children.SelectMany(OpenAlerts))
        {
            yield return child;
        }
    }
}
