using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>Base of the question screens: asks for a question, runs the top bar's countdown, sends the answer (or its absence), shows the outcome and moves on at continue.</summary>
public abstract partial class QuizView : ScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.QUIZ_HEADER, TopBarButtons.None);

    /// <summary>Seconds between the answers' collapse and the step after continue.</summary>
    public const float _CONTINUE_DELAY = 0.2f;

    /// <summary>Seconds between the server's reply and the outcome shown.</summary>
    protected float _feedbackDelay;

    /// <summary>The category of the question.</summary>
    protected Text? _categoryText;

    /// <summary>The round's progress row.</summary>
    protected ProgressListItem? _progressListItem;

    /// <summary>The quiz header with its countdown and no button; the back button comes with the outcome.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The question with its answers.</summary>
    protected QuestionItem? _questionItem;

    /// <summary>The continue button.</summary>
    protected Button? _continueButton;

    /// <summary>True while the outcome is shown.</summary>
    protected bool _inFeedbackState;

    /// <summary>The countdown of the top bar.</summary>
    protected QuizTimerItem? _quizTimerItem;

    private bool _subscribed;

    /// <summary>True while the outcome is shown.</summary>
    public bool inFeedbackState => _inFeedbackState;

    /// <summary>The question with its answers.</summary>
    public QuestionItem? questionItem => _questionItem;

    /// <summary>The continue button.</summary>
    public Button? continueButton => _continueButton;

    /// <summary>The category text shown.</summary>
    public string categoryText => _categoryText?.Content ?? string.Empty;

    /// <summary>The round's progress row.</summary>
    public ProgressListItem? progressListItem => _progressListItem;

    /// <summary>Resets the quiz header's countdown to full and stopped, listens for the question and the answer, locks input with the loading indicator and asks for the question.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _quizTimerItem?.Reset(QuizManager.TIME_PER_QUESTION);
        _Subscribe();
        _ClearKeyHint();
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetQuestion();
    }

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Back to the main menu while the outcome is shown; ignored while a question runs.</summary>
    public override void GoBack()
    {
        if (_inFeedbackState)
        {
            ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);
        }
    }

    /// <summary>Continue: reports "ContinueButton", hides the button and collapses the answers; the next step follows 0.2 s after they have collapsed.</summary>
    public virtual void HandleContinueButtonClicked()
    {
        _SendClick("ContinueButton");
        _continueButton?.Node.SetActive(false);
        _questionItem?.CollapseAnswers();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _categoryText = Node.Find(CATEGORY_PANEL + "/" + CATEGORY_TEXT)?.GetComponent<Text>();
        _progressListItem = Node.Find(PROGRESS_LIST_ITEM)?.GetComponent<ProgressListItem>();
        _questionItem = Node.Find(QUESTION_ITEM)?.GetComponent<QuestionItem>();
        _continueButton = Node.Find(CONTINUE_BUTTON)?.GetComponent<Button>();
        _FindKeyHint();
        _quizTimerItem = ViewsManager.Instance.topBarItem?.quizTimerItem;
        _progressListItem?.Init();
        _questionItem?.Init();
    }

    /// <summary>Whether the answers offer the multiplier; false in the base.</summary>
    protected virtual bool _GetMultiplierVisible() => false;

    /// <summary>The look while a question runs: no outcome, no continue, the progress row up to this question, no back button.</summary>
    protected virtual void _DisplayDefaultState()
    {
        _inFeedbackState = false;
        _ClearKeyHint();
        _continueButton?.Node.SetActive(false);
        _progressListItem?.DisplayProgress(-1, true);
        ViewsManager.Instance.topBarItem?.ToggleBackButtonVisibility(false);
    }

    /// <summary>The look of the outcome: continue and the back button shown, the answers take no input.</summary>
    protected virtual void _DisplayFeedbackState()
    {
        _inFeedbackState = true;
        _continueButton?.Node.SetActive(true);
        _SetAnswersInteractable(false);
        ViewsManager.Instance.topBarItem?.ToggleBackButtonVisibility(true);
    }

    /// <summary>The step after continue; nothing in the base.</summary>
    protected virtual void _DelayedHandleContinueButtonClicked()
    {
    }

    /// <summary>A question arrived: the default look, its category and answers, the countdown from its seconds left; the first question completes the preparation, a later one unlocks input.</summary>
    protected virtual void _HandleQuestionReceived()
    {
        var views = ViewsManager.Instance;
        views.LockSilently();
        var question = QuizManager.Instance.currentQuestion;
        if (question == null)
        {
            // Nothing to play: the round cannot go on from here, so the player is taken back to the games.
            views.ShowMessagePopup(QuizTexts.NO_QUESTION_TITLE, QuizTexts.NO_QUESTION_MESSAGE);
            views.ShowView(ViewNames.MAIN_MENU_VIEW, true);
            return;
        }

        _DisplayDefaultState();
        _categoryText?.Content = question.CurrentCategory?.Name ?? string.Empty;
        _ShowCategoryFace(question.CurrentCategory?.ID);
        _questionItem?.ResetWithContent(question.QuestionText ?? string.Empty, [question.AnswerA, question.AnswerB, question.AnswerC], _GetMultiplierVisible(), true, true);
        var seconds = Math.Max(0, question.SecondsLeft);
        _quizTimerItem?.StartTimer(seconds);
        if (Node.ActiveSelf)
        {
            views.EnableInteraction();
        }
        else
        {
            _HandlePrepareForShowCompleted();
        }
    }

    /// <summary>An answer chosen while the countdown runs: stops it and sends the answer with its time and multiplier, input locked with the loading indicator.</summary>
    protected virtual void _HandleAnswerSelected()
    {
        var selected = _questionItem?.selectedAnswerItem;
        if (_quizTimerItem is not { isRunning: true } timer || selected == null)
        {
            return;
        }

        timer.StopTimer();
        _ClearKeyHint();
        var move = new UserMove
        {
            GivenAnswer = selected.answerID,
            TimeTaken = QuizManager.TIME_PER_QUESTION - timer.timeLeft,
            EscapeUsed = false,
            JokerUsed = selected.multiplierSelected,
        };
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.SubmitAnswer(move);
    }

    /// <summary>The reply arrived: input unlocked, answers closed; a late reply zeroes the countdown (and says so when an answer was chosen); the outcome follows after the feedback delay.</summary>
    protected virtual void _HandleAnswerSubmitted()
    {
        ViewsManager.Instance.EnableInteraction();
        _SetAnswersInteractable(false);
        if (QuizManager.Instance.currentStatus?.AnsweredInTime == false)
        {
            if (_questionItem?.selectedAnswerItem != null)
            {
                _ShowOutOfTimePopup();
            }

            _quizTimerItem?.Reset(0);
        }

        if (_feedbackDelay > 0)
        {
            Invoke(_DelayedHandleAnswerSubmitted, _feedbackDelay);
        }
        else
        {
            _DelayedHandleAnswerSubmitted();
        }
    }

    /// <summary>Says that the time for the question is up.</summary>
    protected void _ShowOutOfTimePopup() => ViewsManager.Instance.ShowMessagePopup(QuizTexts.OUT_OF_TIME_TITLE, QuizTexts.OUT_OF_TIME_MESSAGE);

    /// <summary>Makes the answers take input or not, as recorded with the views manager.</summary>
    protected void _SetAnswersInteractable(bool interactable)
    {
        if (_questionItem?.canvasGroup is { } group)
        {
            ViewsManager.Instance.ChangeCanvasGroupInteraction(group, interactable);
        }
    }

    /// <summary>Drops the pending delayed steps.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        CancelInvoke();
        _questionItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _DelayedHandleAnswerSubmitted() => _DisplayFeedbackState();

    private void _HandleAnswersCollapsed() => Invoke(_DelayedHandleContinueButtonClicked, _CONTINUE_DELAY);

    private void _HandleTimeOut()
    {
        if (_questionItem?.selectedAnswerItem != null)
        {
            return;
        }

        _ClearKeyHint();
        var move = new UserMove { GivenAnswer = '-', EscapeUsed = false, JokerUsed = false, TimeTaken = null };
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.SubmitAnswer(move);
        _ShowOutOfTimePopup();
    }

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        if (_questionItem != null)
        {
            _questionItem.OnAnswerSelected += _HandleAnswerSelected;
            _questionItem.OnAnswersCollapsed += _HandleAnswersCollapsed;
        }

        _quizTimerItem?.OnTimeOut += _HandleTimeOut;
        QuizManager.Instance.OnQuestionReceived += _HandleQuestionReceived;
        QuizManager.Instance.OnAnswerSubmitted += _HandleAnswerSubmitted;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (_questionItem != null)
        {
            _questionItem.OnAnswerSelected -= _HandleAnswerSelected;
            _questionItem.OnAnswersCollapsed -= _HandleAnswersCollapsed;
        }

        _quizTimerItem?.OnTimeOut -= _HandleTimeOut;
        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnQuestionReceived -= _HandleQuestionReceived;
            QuizManager.Instance.OnAnswerSubmitted -= _HandleAnswerSubmitted;
        }
    }
}
