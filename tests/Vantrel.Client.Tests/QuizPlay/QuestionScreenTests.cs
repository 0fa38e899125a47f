/*
 * Plays single duel questions through the quiz view and checks display, countdown, input and
 * outcome. OpenDuelQuestion shows a question; a test then queues the server's verdict, answers by
 * click or key or lets the time run out, and runs frames until the view is in its feedback state.
 * Answers are shuffled, so each item has a displayed letter that follows its position and a wire
 * letter that is sent to the server, and the tests must keep the two apart.
 */
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.QuizPlay;

public sealed class QuestionScreenTests : IDisposable
{
    private readonly QuizHarness _quiz = new();

    public void Dispose() => _quiz.Dispose();

    /// <summary>
    /// Searches by wire letter, not by the letter on the screen. Single also fails the test when a
    /// letter is missing or doubled.
    /// </summary>
    private static AnswerItem ByLetter(QuizView view, char letter) => view.questionItem!.answerItems.Single(a => a.answerID == letter);

    /// <summary>
    /// The timer is part of the top bar, not of the quiz view, and is looked up afresh on each use.
    /// </summary>
    private QuizTimerItem Timer => ViewsManager.Instance.topBarItem!.quizTimerItem!;

    [Fact]
    public void QuestionShowsWithoutItsLetterAndCountsDownFromItsSecondsLeft()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion(secondsLeft: 6));

        var answers = view.questionItem!.answerItems;
        Assert.Equal("Wat is de hoofdstad van Nederland?", view.questionItem.questionText);
        Assert.Equal("Aardrijkskunde", view.categoryText);
        Assert.Equal(['a', 'b', 'c'], answers.Select(a => a.displayAnswerID));
        // Sorted, because the shuffle decides which position gets which wire letter.
        Assert.Equal(['a', 'b', 'c'], answers.Select(a => a.answerID).Order());
        Assert.Equal(["Amsterdam", "Den Haag", "Rotterdam"], answers.OrderBy(a => a.answerID).Select(a => a.answerText));
        Assert.All(answers, a => Assert.Equal((AnswerItem._defaultColor, OutcomeMark.None, false), (a.currentColor, a.mark, a.multiplierVisible)));
        Assert.False(view.continueButton!.Node.ActiveSelf);
        Assert.Equal(TopBarItem.QUIZ_HEADER, ViewsManager.Instance.topBarItem!.activeHeaderName);
        Assert.True(Timer.isRunning);
        Assert.Empty(_quiz.Submissions);

        // Opening the view may already have used some of the six seconds, so the countdown is
        // measured from the value read here.
        var shownAt = Timer.remainingTime;
        _quiz.Framework.Run(2);
        // The last argument is a precision of two decimals, because the time advances in frames.
        Assert.Equal(shownAt - 2, Timer.remainingTime, 2);
        // The text rounds up, so 3.98 seconds left would read as 4.
        Assert.Equal(((int)Math.Ceiling(shownAt - 2)).ToString(System.Globalization.CultureInfo.InvariantCulture), Timer.timeText);
    }

    [Fact]
    public void ClickedAnswerSendsItsWireLetterAndTheSecondsTaken()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion(secondsLeft: 6));
        _quiz.ServeVerdict('b', 'a', 0);
        var left = Timer.timeLeft;
        _quiz.Framework.Run(2);

        ByLetter(view, 'b').buttonClickArea!.Click();
        _quiz.Framework.RunUntil(() => view.inFeedbackState);

        var move = Assert.Single(_quiz.Submissions).UserMove!;
        // Time taken counts from the full question time, not from the seconds this question opened
        // with. With left at 6, it is TIME_PER_QUESTION - 4 after two seconds, so time used before
        // opening is included.
        Assert.Equal(('b', QuizManager.TIME_PER_QUESTION - (left - 2), false, false), (move.GivenAnswer, move.TimeTaken, move.JokerUsed, move.EscapeUsed));
        Assert.Equal(7, _quiz.Server.LastRequest<SubmitQuestionRequest>(Endpoints.SubmitQuestion).Room!.ID);
        Assert.False(Timer.isRunning);
    }

    /// <summary>
    /// The letter x means that there is no second item to check. In the last row the answer is
    /// right but late, so it is marked Late and no other item is marked.
    /// </summary>
    [Theory]
    [InlineData('b', 'b', true, 'b', OutcomeMark.Correct, 'x', OutcomeMark.None)]
    [InlineData('b', 'c', true, 'b', OutcomeMark.Incorrect, 'c', OutcomeMark.Correct)]
    [InlineData('b', 'c', false, 'b', OutcomeMark.Late, 'c', OutcomeMark.Correct)]
    [InlineData('c', 'c', false, 'c', OutcomeMark.Late, 'x', OutcomeMark.None)]
    public void OutcomeComesFromTheReplysMoveWithColourAndShape(char given, char correct, bool inTime, char chosen, OutcomeMark chosenMark, char other, OutcomeMark otherMark)
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion());
        // Points are only given for an answer that is both right and in time.
        _quiz.ServeVerdict(given, correct, inTime && given == correct ? 190 : 0, inTime);

        // Before the answer nothing on the screen knows the correct letter.
        Assert.All(view.questionItem!.answerItems, a => Assert.Equal(OutcomeMark.None, a.mark));
        ByLetter(view, given).buttonClickArea!.Click();
        _quiz.Framework.RunUntil(() => view.inFeedbackState);

        var chosenItem = ByLetter(view, chosen);
        Assert.Equal(chosenMark, chosenItem.mark);
        // Mark and colour are separate: a late answer keeps the Late mark, but has the correct
        // colour if it was right and the default colour if it was wrong.
        var expectedColor = chosenMark switch
        {
            OutcomeMark.Correct => AnswerItem._correctColor,
            OutcomeMark.Incorrect => AnswerItem._incorrectColor,
            _ => given == correct ? AnswerItem._correctColor : AnswerItem._defaultColor,
        };
        Assert.Equal(expectedColor, chosenItem.currentColor);
        if (other != 'x')
        {
            Assert.Equal((otherMark, AnswerItem._correctColor), (ByLetter(view, other).mark, ByLetter(view, other).currentColor));
        }

        Assert.Equal(inTime ? 0 : 1, _quiz.Framework.MessageBoxes.Open.Count(m => m.Title == QuizTexts.OUT_OF_TIME_TITLE));
        Assert.True(view.continueButton!.Node.ActiveSelf);
        Assert.Equal(77, _quiz.Player.SessionToken);
    }

    [Fact]
    public void TimeOutSendsNoAnswerWithoutTimeSaysSoOnceAndShowsTheCorrectAnswer()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion(secondsLeft: 2));
        // The dash is the letter sent when no answer was given.
        _quiz.ServeVerdict('-', 'a', 0, inTime: false);

        // Half a second more than the question has left, so the timer runs out without input.
        _quiz.Framework.Run(2.5);
        _quiz.Framework.RunUntil(() => view.inFeedbackState);

        var move = Assert.Single(_quiz.Submissions).UserMove!;
        // The time taken is null here, not the full question time.
        Assert.Equal(('-', (int?)null, false), (move.GivenAnswer, move.TimeTaken, move.JokerUsed));
        Assert.Single(_quiz.Framework.MessageBoxes.Open, m => m.Title == "De tijd is op" && m.Message == "Helaas, de tijd voor deze vraag is op.");
        Assert.Equal(OutcomeMark.Correct, ByLetter(view, 'a').mark);
        Assert.Equal("0", Timer.timeText);

        // A click after the time ran out is not sent.
        ByLetter(view, 'b').buttonClickArea!.Click();
        // Gives a wrongly accepted click the time to reach the server before the count is checked.
        _quiz.Framework.Settle();
        Assert.Single(_quiz.Submissions);
    }

    [Fact]
    public void KeysChooseAnAnswerAndContinueToTheNextQuestion()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion());
        // The second item can carry any wire letter, so the submitted letter is compared with the
        // item's own.
        var second = view.questionItem!.answerItems[1];
        _quiz.ServeVerdict(second.answerID, 'a', 0);

        _quiz.Type("2");
        _quiz.Framework.RunUntil(() => view.inFeedbackState);
        Assert.Equal(second.answerID, Assert.Single(_quiz.Submissions).UserMove!.GivenAnswer);

        // Keys do nothing once the answer is sent.
        _quiz.Type("a");
        Assert.Single(_quiz.Submissions);

        var next = QuizHarness.DuelQuestion();
        next.QuestionText = "Hoeveel provincies heeft Nederland?";
        // Queued before Enter is pressed, because continuing requests the next question.
        _quiz.ServeQuestion(next);
        _quiz.Press(Key.Enter);
        // The new text alone is not enough: the view must also have left its feedback state and
        // released the interaction lock.
        _quiz.Framework.RunUntil(() => view.questionItem.questionText == next.QuestionText && !view.inFeedbackState && !ViewsManager.Instance.IsInteractionLocked);
        Assert.Equal(2, _quiz.Server.Paths.Count(p => p == Endpoints.GetQuestion));
        // The label and its key hint are two text nodes, joined here in the order they are
        // expected to read.
        Assert.Equal(QuizTexts.CONTINUE + QuizTexts.CONTINUE_KEYS, view.continueButton!.Node.Find("Text")!.GetComponent<Engine.Graphics.Text>()!.Content + view.continueButton.Node.Find(QuizView.KEYS_TEXT)!.GetComponent<Engine.Graphics.Text>()!.Content);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 6 is still white, 5 and 4 are amber, and 3 down to
    /// 0 are red.
    /// </summary>
    [Theory]
    [InlineData(15, "#FFFFFF")]
    [InlineData(6, "#FFFFFF")]
    [InlineData(5, "#FFB400")]
    [InlineData(4, "#FFB400")]
    [InlineData(3, "#E74C3C")]
    [InlineData(0, "#E74C3C")]
    public void TheCountdownTurnsAmberInTheLastFiveSecondsAndRedInTheLastThree(int secondsLeft, string color)
    {
        _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion(secondsLeft: 15));
        // No frame is run after this, so Reset itself has to update the colour.
        Timer.Reset(secondsLeft);

        Assert.Equal(Engine.Mathematics.Color.FromHex(color), ViewsManager.Instance.topBarItem!.Node.Find(TopBarItem.QUIZ_HEADER + "/TimeCircle")!.GetComponent<Engine.Graphics.Image>()!.Color);
    }

    /// <summary>
    /// Digits count from 1 and letters work in either case, while the result counts from 0: both 3
    /// and c give 2. Any other key gives -1.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("B", 1)]
    [InlineData("c", 2)]
    [InlineData("3", 2)]
    [InlineData("q", -1)]
    public void TypedKeysMapToAnswerPositions(string key, int index) => Assert.Equal(index, QuizView.AnswerIndexForKey(key[0]));

    [Fact]
    public void BackIsIgnoredWhileTheQuestionRunsAndLeadsToTheMenuAfterTheOutcome()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion());
        _quiz.Framework.PressBack();
        // Lets a navigation that was started by mistake finish, so that it would show in the next
        // check.
        _quiz.Framework.Settle();
        Assert.Equal(ViewNames.VERSUS_1_QUIZ_VIEW, _quiz.CurrentView);

        _quiz.ServeVerdict('a', 'a', 200);
        ByLetter(view, 'a').buttonClickArea!.Click();
        // Back only works once the outcome is shown, so this wait has to come before it.
        _quiz.Framework.RunUntil(() => view.inFeedbackState);
        _quiz.Framework.PressBack();
        _quiz.Framework.Settle();
        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _quiz.CurrentView);
    }
}
