using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>"Versus1QuizView": a duel round's questions, with both players and the round in the header; the multiplier is offered in the final, and the outcome shows the correct answer as soon as the reply arrives.</summary>
public sealed class Versus1QuizView : QuizView
{
    /// <summary>"Versus1TopItem": the header with both players and the round.</summary>
    public const string VERSUS_1_TOP_ITEM = "Versus1TopItem";

    private Versus1TopItem? _versus1TopItem;

    /// <summary>The header with both players and the round.</summary>
    public Versus1TopItem? versus1TopItem => _versus1TopItem;

    /// <summary>Builds the screen: the players' header above the shared question layout with five questions in the progress row.</summary>
    public static Node BuildLayout()
    {
        var (root, _) = _BuildQuizScreen<Versus1QuizView>(ViewNames.VERSUS_1_QUIZ_VIEW, QuizManager.QUESTIONS_PER_VERSUS_1_ROUND);
        root.Add(_AtHeader(Versus1TopItem.BuildLayout(CONTENT_WIDTH, HEADER_HEIGHT, VERSUS_1_TOP_ITEM)));
        return root;
    }

    /// <summary>Asks for the question and shows the players and the selected duel's round.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _versus1TopItem?.PrepareForShow(RoomsManager.Instance.selectedRoom?.Round ?? 0);
    }

    /// <inheritdoc/>
    public override void Show()
    {
        base.Show();
        _versus1TopItem?.Show();
    }

    /// <inheritdoc/>
    public override void Hide()
    {
        _versus1TopItem?.Hide();
        base.Hide();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _versus1TopItem = Node.Find(VERSUS_1_TOP_ITEM)?.GetComponent<Versus1TopItem>();
        _versus1TopItem?.Init();
        _feedbackDelay = 0;
    }

    /// <inheritdoc/>
    protected override void _HandleHideAnimationCompleted()
    {
        _versus1TopItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    /// <summary>The multiplier is offered in the final round only.</summary>
    protected override bool _GetMultiplierVisible() => RoomsManager.Instance.selectedRoom?.Round == QuizManager.FINALE_ROUND_NUMBER;

    /// <summary>The base outcome, then the correct answer from the reply's move with the outcome sound.</summary>
    protected override void _DisplayFeedbackState()
    {
        base._DisplayFeedbackState();
        _questionItem?.DisplayAnswerCorrectness();
    }

    /// <summary>At the end of the round or the duel the end screen (back history cleared); otherwise the next question, input locked with the loading indicator.</summary>
    protected override void _DelayedHandleContinueButtonClicked()
    {
        var status = QuizManager.Instance.currentStatus;
        if (status?.EndOfRound == true || status?.EndOfGame == true)
        {
            ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_END_VIEW, true);
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetQuestion();
    }
}
