/*
 * Plays questions of the final round, where an answer can be sent with a multiplier that works
 * once. The harness is opened at round 3 and plays the server: a test queues the verdict or next
 * question first, then types or clicks, and runs frames until the view has reacted. The checks
 * compare the submitted move with the view and with the totals in QuizManager.
 */
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.QuizPlay;

public sealed class FinalRoundTests : IDisposable
{
    private readonly QuizHarness _quiz = new(round: 3);

    public void Dispose() => _quiz.Dispose();

    [Fact]
    public void MultiplierKeyThenAnswerKeySendsTheMultiplierAndItCannotBeUsedAgain()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion());
        Assert.Equal("Finale", view.versus1TopItem!.roundText);
        Assert.All(view.questionItem!.answerItems, a => Assert.True(a.multiplierVisible && a.multiplierClickArea!.Interactable));
        var third = view.questionItem.answerItems[2];
        // The letter is read from the item because answers are shuffled; giving it twice makes the
        // answer correct.
        _quiz.ServeVerdict(third.answerID, third.answerID, 380, jokerUsed: true);

        _quiz.Type("m");
        // The first key only arms the multiplier; the move goes out with the answer key.
        Assert.True(view.multiplierArmed);
        // Picks the third position on the screen, whatever wire letter that item carries.
        _quiz.Type("c");
        _quiz.Framework.RunUntil(() => view.inFeedbackState);

        var move = Assert.Single(_quiz.Submissions).UserMove!;
        Assert.Equal((third.answerID, true), (move.GivenAnswer, move.JokerUsed));
        Assert.Equal(1, QuizManager.Instance.usedMultipliersAmount);
        Assert.False(view.multiplierArmed);

        // Must be queued before the space key, which continues to the next question.
        _quiz.ServeQuestion(QuizHarness.DuelQuestion());
        _quiz.Type(" ");
        // Waits until the item accepts input again; otherwise a dead key could be mistaken for a
        // used multiplier.
        _quiz.Framework.RunUntil(() => !view.inFeedbackState && !ViewsManager.Instance.IsInteractionLocked && view.questionItem.canvasGroup!.Interactable);
        Assert.All(view.questionItem.answerItems, a => Assert.False(a.multiplierClickArea!.Interactable));
        _quiz.Type("m");
        Assert.False(view.multiplierArmed);
    }

    [Fact]
    public void MultiplierButtonAnswersWithTheMultiplier()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion());
        var b = view.questionItem!.answerItems.Single(a => a.answerID == 'b');
        _quiz.ServeVerdict('b', 'a', -400, jokerUsed: true);

        // One click both chooses b and uses the multiplier, with no arming step before it.
        b.multiplierClickArea!.Click();
        _quiz.Framework.RunUntil(() => view.inFeedbackState);

        Assert.Equal(('b', true), (_quiz.Submissions[0].UserMove!.GivenAnswer, _quiz.Submissions[0].UserMove!.JokerUsed));
        Assert.Equal(OutcomeMark.Incorrect, b.mark);
        // The total may drop below zero.
        Assert.Equal(-400, QuizManager.Instance.score);
    }

    [Fact]
    public void ContinueAtTheEndOfTheRoundLeadsToTheEndScreen()
    {
        var view = _quiz.OpenDuelQuestion(QuizHarness.DuelQuestion());
        _quiz.ServeVerdict('a', 'a', 200, endOfRound: true);
        view.questionItem!.answerItems.Single(a => a.answerID == 'a').buttonClickArea!.Click();
        _quiz.Framework.RunUntil(() => view.inFeedbackState);

        view.continueButton!.Click();
        _quiz.Framework.RunUntil(() => _quiz.CurrentView == ViewNames.VERSUS_1_END_VIEW);
        // Still one request, the one that opened the question: continuing at the end of the round
        // fetches no other.
        Assert.Single(_quiz.Server.Paths, p => p == Endpoints.GetQuestion);
    }
}
