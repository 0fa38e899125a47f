using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>"MobrixQuizView": a question of the older game against the hundred, with the multiplier on every answer and three escapes; the outcome confirms the choice without showing the correct answer.</summary>
public sealed class MobrixQuizView : QuizView
{
    /// <summary>"EscapesItem": the three escapes.</summary>
    public const string ESCAPES_ITEM = "EscapesItem";

    /// <summary>Seconds after a question arrived before the escapes take input.</summary>
    public const float _ESCAPES_ENABLE_DELAY = 0.3f;

    private EscapesItem? _escapesItem;
    private int _usedEscapesAmount;

    /// <summary>The escapes.</summary>
    public EscapesItem? escapesItem => _escapesItem;

    /// <summary>Builds the screen: the escapes in the header above the shared question layout with ten questions in the progress row.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _BuildQuizScreen<MobrixQuizView>(ViewNames.MOBRIX_QUIZ_VIEW, QuizManager.QUESTIONS_PER_MOBRIX_GAME);
        root.Add(_AtHeader(EscapesItem.BuildLayout(view.HandleEscapeButtonClicked, ESCAPES_ITEM)));
        return root;
    }

    /// <summary>An escape: reports "EscapeButton"; while the countdown runs, uses the next escape, disables the others, plays its sound and sends a move without answer, input locked with the loading indicator.</summary>
    public void HandleEscapeButtonClicked()
    {
        _SendClick("EscapeButton");
        if (_quizTimerItem is not { isRunning: true } timer)
        {
            return;
        }

        _usedEscapesAmount++;
        _escapesItem?.UpdateForEscapeAmount(EscapesItem.MAX_ESCAPES_AMOUNT);
        timer.StopTimer();
        AudioManager.Instance.PlaySoundEffect(AudioNames.ESCAPE_SELECTED);
        var move = new UserMove
        {
            GivenAnswer = '-',
            TimeTaken = QuizManager.TIME_PER_QUESTION - timer.timeLeft,
            EscapeUsed = true,
            JokerUsed = false,
        };
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.SubmitAnswer(move);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _escapesItem = Node.Find(ESCAPES_ITEM)?.GetComponent<EscapesItem>();
        _escapesItem?.Init();
        _usedEscapesAmount = 0;
        _feedbackDelay = 0.5f;
    }

    /// <summary>The multiplier is offered on every answer.</summary>
    protected override bool _GetMultiplierVisible() => true;

    /// <summary>The base look, and the escapes as the game's count allows.</summary>
    protected override void _DisplayDefaultState()
    {
        base._DisplayDefaultState();
        _usedEscapesAmount = QuizManager.Instance.usedEscapesAmount;
        _escapesItem?.UpdateForEscapeAmount(_usedEscapesAmount);
    }

    /// <summary>The base handling; the escapes take input 0.3 s later.</summary>
    protected override void _HandleQuestionReceived()
    {
        base._HandleQuestionReceived();
        Invoke(_EnableEscapesCanvasGroup, _ESCAPES_ENABLE_DELAY);
    }

    /// <summary>While the countdown runs: the choice's sound, the escapes disabled, then the base handling.</summary>
    protected override void _HandleAnswerSelected()
    {
        if (_quizTimerItem is not { isRunning: true })
        {
            return;
        }

        AudioManager.Instance.PlaySoundEffect(AudioNames.ANSWER_SELECTED);
        _escapesItem?.UpdateForEscapeAmount(EscapesItem.MAX_ESCAPES_AMOUNT);
        base._HandleAnswerSelected();
    }

    /// <summary>The escapes take no input, then the base handling.</summary>
    protected override void _HandleAnswerSubmitted()
    {
        _SetEscapesInteractable(false);
        base._HandleAnswerSubmitted();
    }

    /// <summary>The base outcome, the escapes closed, and the choice confirmed without the correct answer.</summary>
    protected override void _DisplayFeedbackState()
    {
        base._DisplayFeedbackState();
        _SetEscapesInteractable(false);
        _questionItem?.DisplayConfirmedSelection();
        _usedEscapesAmount = QuizManager.Instance.usedEscapesAmount;
    }

    /// <summary>At the end of the game the legacy end screen (back history cleared); otherwise the next question, input locked with the loading indicator.</summary>
    protected override void _DelayedHandleContinueButtonClicked()
    {
        var status = QuizManager.Instance.currentStatus;
        if (status?.EndOfRound == true || status?.EndOfGame == true)
        {
            ViewsManager.Instance.ShowView(ViewNames.MOBRIX_END_VIEW, true);
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetQuestion();
    }

    private void _EnableEscapesCanvasGroup() => _SetEscapesInteractable(true);

    private void _SetEscapesInteractable(bool interactable)
    {
        if (_escapesItem?.Node.GetComponent<CanvasGroup>() is { } group)
        {
            ViewsManager.Instance.ChangeCanvasGroupInteraction(group, interactable);
        }
    }
}
