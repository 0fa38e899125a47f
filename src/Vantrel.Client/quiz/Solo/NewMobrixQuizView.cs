using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>"NewMobrixQuizView": one question of the solo game against 50, with the multiplier beside every answer, three escapes and the opponents still in.</summary>
public sealed partial class NewMobrixQuizView : ScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.QUIZ_HEADER, TopBarButtons.None);

    private readonly float _PLAYER_RESULT_FEEDBACK_DISPLAY_DELAY = 0.1f;
    private readonly float _OPPONENTS_RESULT_FEEDBACK_DISPLAY_DELAY = 0.2f;
    private Text? _questionText;
    private Text? _categoryText;
    private Text? _keyHintText;
    private Button? _continueButton;
    private Action<char>? _onTypedKey;
    private RemainingOpponentsItem? _remainingOpponentsItem;
    private CanvasGroup? _answerItemsPanel;
    private CanvasGroup? _escapeItemsPanel;
    private List<NewAnswerItem> _answerItems = [];
    private List<NewEscapeItem> _escapeItems = [];
    private NewAnswerItem? _selectedAnswerItem;
    private bool _escapeUsed;
    private bool _answered;
    private bool _multiplierArmed;
    private bool _subscribed;
    private QuizTimerItem? _quizTimerItem;

    /// <summary>The quiz header with the countdown and no buttons: the question is left only by answering.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The answers in display order.</summary>
    public IReadOnlyList<NewAnswerItem> answerItems => _answerItems;

    /// <summary>The escapes in order.</summary>
    public IReadOnlyList<NewEscapeItem> escapeItems => _escapeItems;

    /// <summary>The opponents still in.</summary>
    public RemainingOpponentsItem? remainingOpponentsItem => _remainingOpponentsItem;

    /// <summary>The question shown.</summary>
    public string questionText => _questionText?.Content ?? string.Empty;

    /// <summary>The continue button.</summary>
    public Button? continueButton => _continueButton;

    /// <summary>The answer chosen for this question, or null.</summary>
    public NewAnswerItem? selectedAnswerItem => _selectedAnswerItem;

    /// <summary>Whether an escape was used on this question.</summary>
    public bool escapeUsed => _escapeUsed;

    /// <summary>Shows the pending question stopped at its seconds left, the answers and escapes closed until the screen is on, and listens for the reply, the countdown and the elimination.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var question = QuizManager.Instance.currentQuestion;
        if (question == null)
        {
            // Nothing to play: the game cannot go on from here, so the player is taken back to the games.
            ViewsManager.Instance.ShowMessagePopup(QuizTexts.NO_QUESTION_TITLE, QuizTexts.NO_QUESTION_MESSAGE);
            ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
            return;
        }

        _remainingOpponentsItem?.PrepareForShow();
        foreach (var item in _answerItems)
        {
            item.PrepareForShow();
        }

        foreach (var item in _escapeItems)
        {
            item.PrepareForShow();
        }

        _questionText?.Content = question.QuestionText ?? string.Empty;
        _categoryText?.Content = question.CurrentCategory?.Name ?? QuizManager.Instance.currentCategory?.Name ?? string.Empty;
        _continueButton?.Node.SetActive(false);
        _selectedAnswerItem = null;
        _escapeUsed = false;
        _answered = false;
        _SetMultiplierArmed(false);
        _SetGroupsInteractable(false);
        _Subscribe();
        _quizTimerItem?.Reset(Math.Max(0, question.SecondsLeft));
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu, only while the countdown does not run.</summary>
    public override void GoBack()
    {
        if (_quizTimerItem?.isRunning != true)
        {
            ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);
        }
    }

    /// <summary>Drops the pending steps and stops listening, then hides.</summary>
    public override void Hide()
    {
        CancelInvoke();
        _remainingOpponentsItem?.HandleHideAnimationCompleted();
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>
    /// An answer chosen (with the multiplier when <paramref name="multiplierUsed"/>): while the countdown runs and nothing was
    /// sent yet, stops it, closes the answers and escapes and sends the answer with its time; returns whether it was taken.
    /// </summary>
    public bool HandleAnswerItemClicked(NewAnswerItem answerItem, bool multiplierUsed)
    {
        ArgumentNullException.ThrowIfNull(answerItem);
        _SendClick(multiplierUsed ? "AnswerMultiplierButton" : "AnswerButton");
        var order = QuizManager.Instance.currentAnswerOrder;
        if (_answered || _quizTimerItem is not { isRunning: true } timer || order == null)
        {
            return false;
        }

        _selectedAnswerItem = answerItem;
        _escapeUsed = false;
        _Submit(timer, new UserMove
        {
            GivenAnswer = order.originalAnswerIDs[answerItem.answerIndex],
            TimeTaken = QuizManager.TIME_PER_QUESTION - timer.timeLeft,
            EscapeUsed = false,
            JokerUsed = multiplierUsed,
        });
        return true;
    }

    /// <summary>An escape: while the countdown runs and nothing was sent yet, sends a move without answer that uses the next escape.</summary>
    public void HandleEscapeItemClicked()
    {
        _SendClick("EscapeButton");
        if (_answered || _quizTimerItem is not { isRunning: true } timer)
        {
            return;
        }

        _SubmitWithoutAnswer(timer, escape: true);
    }

    /// <summary>Continue: the results after a wrong, missing or late answer or when no opponent is left; otherwise the next difficulty choice.</summary>
    public void HandleContinueButtonClicked()
    {
        _SendClick("ContinueButton");
        var quiz = QuizManager.Instance;
        var correct = _selectedAnswerItem != null && _selectedAnswerItem.answerIndex == quiz.currentAnswerOrder?.correctAnswerIndex;
        var goesOn = (_escapeUsed || correct) && quiz.opponentsLeftAmount > 0 && quiz.currentStatus?.AnsweredInTime == true;
        ViewsManager.Instance.ShowView(goesOn ? ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW : ViewNames.NEW_MOBRIX_RESULTS_VIEW, true);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _questionText = Node.Find(CONTENT_PANEL + "/" + QUESTION_PANEL + "/" + QUESTION_TEXT)?.GetComponent<Text>();
        _categoryText = Node.Find(CONTENT_PANEL + "/" + CATEGORY_PANEL + "/" + CATEGORY_TEXT)?.GetComponent<Text>();
        _keyHintText = Node.Find(CONTENT_PANEL + "/" + KEY_HINT_TEXT)?.GetComponent<Text>();
        _continueButton = Node.Find(CONTINUE_BUTTON)?.GetComponent<Button>();
        _remainingOpponentsItem = Node.Find(CONTENT_PANEL + "/" + REMAINING_OPPONENTS_ITEM)?.GetComponent<RemainingOpponentsItem>();
        _remainingOpponentsItem?.Init();
        var answers = Node.Find(CONTENT_PANEL + "/" + ANSWER_ITEMS_PANEL);
        var escapes = Node.Find(CONTENT_PANEL + "/" + ESCAPE_ITEMS_PANEL);
        _answerItemsPanel = answers?.GetComponent<CanvasGroup>();
        _escapeItemsPanel = escapes?.GetComponent<CanvasGroup>();
        _answerItems = answers?.Children.Select(c => c.GetComponent<NewAnswerItem>()).OfType<NewAnswerItem>().ToList() ?? [];
        _escapeItems = escapes?.Children.Select(c => c.GetComponent<NewEscapeItem>()).OfType<NewEscapeItem>().ToList() ?? [];
        const string letters = "ABC";
        for (var i = 0; i < _answerItems.Count; i++)
        {
            _answerItems[i].Init(i, letters[i % letters.Length].ToString(), this);
        }

        for (var i = 0; i < _escapeItems.Count; i++)
        {
            _escapeItems[i].Init(i, this);
        }

        _quizTimerItem = ViewsManager.Instance.topBarItem?.quizTimerItem;
    }

    /// <summary>The countdown starts only now that the question is fully on screen; input unlocked, answers and escapes open.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        var question = QuizManager.Instance.currentQuestion;
        base._HandleShowAnimationCompleted();
        if (question == null || _answered)
        {
            return;
        }

        _SetGroupsInteractable(true);
        _keyHintText?.Content = SoloTexts.KEYS_HINT;
        _quizTimerItem?.StartTimer(Math.Max(0, question.SecondsLeft));
    }

    /// <summary>Keyboard play: 1/2/3 or A/B/C choose (with the multiplier once M or X put it ready), E escapes, Enter or space continue; only where the button would take a click.</summary>
    protected override void Update() => QuizKeys.Read(this, _continueButton, _onTypedKey ??= _HandleTypedKey);

    private void _HandleTypedKey(char c)
    {
        var lower = char.ToLowerInvariant(c);
        if (lower is 'm' or 'x')
        {
            _SetMultiplierArmed(!_multiplierArmed && _CanTake(_answerItems.FirstOrDefault(a => a.multiplierButton?.IsInteractable() == true)?.multiplierButton, _answerItemsPanel));
        }
        else if (lower == 'e')
        {
            var next = _escapeItems.FirstOrDefault(e => e.button?.IsInteractable() == true)?.button;
            if (_CanTake(next, _escapeItemsPanel))
            {
                next!.Click();
            }
        }
        else if (QuizView.AnswerIndexForKey(c) is var index and >= 0 && index < _answerItems.Count)
        {
            var item = _answerItems[index];
            var button = _multiplierArmed && _CanTake(item.multiplierButton, _answerItemsPanel) ? item.multiplierButton : item.defaultButton;
            if (_CanTake(button, _answerItemsPanel))
            {
                button!.Click();
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private static bool _CanTake(Button? button, CanvasGroup? group)
        => button != null && button.Node.ActiveInHierarchy && button.IsInteractable() && group?.Interactable != false;

    private void _SetMultiplierArmed(bool armed)
    {
        _multiplierArmed = armed;
        foreach (var item in _answerItems)
        {
            item.ShowMultiplierArmed(armed);
        }

        _keyHintText?.Content = armed ? SoloTexts.MULTIPLIER_ARMED_HINT : _answered ? string.Empty : SoloTexts.KEYS_HINT;
    }

    private void _Submit(QuizTimerItem timer, UserMove move)
    {
        _answered = true;
        timer.StopTimer();
        _SetGroupsInteractable(false);
        _SetMultiplierArmed(false);
        _keyHintText?.Content = string.Empty;
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.SubmitAnswer(move);
    }

    private void _HandleTimeout()
    {
        if (_answered || _quizTimerItem is not { } timer)
        {
            return;
        }

        _SubmitWithoutAnswer(timer, escape: false);
        _ShowOutOfTimePopup();
    }

    // An escape, or the countdown running out: a move without an answer ('-'), never with the multiplier.
    private void _SubmitWithoutAnswer(QuizTimerItem timer, bool escape)
    {
        _selectedAnswerItem = null;
        _escapeUsed = escape;
        _Submit(timer, new UserMove
        {
            GivenAnswer = '-',
            TimeTaken = QuizManager.TIME_PER_QUESTION - timer.timeLeft,
            EscapeUsed = escape,
            JokerUsed = false,
        });
    }

    private void _HandleAnswerSubmitted()
    {
        var quiz = QuizManager.Instance;
        ViewsManager.Instance.EnableInteraction();
        // The question came without its correct letter; the reply's move brings it, and with it the answer to colour.
        quiz.currentAnswerOrder?.RevealCorrectAnswer(quiz.currentStatus?.Move?.CorrectAnswer);
        if (quiz.currentStatus?.AnsweredInTime == false)
        {
            _quizTimerItem?.Reset(0);
            if (_selectedAnswerItem != null || _escapeUsed)
            {
                _ShowOutOfTimePopup();
            }
        }

        Invoke(_DisplayPlayerResultFeedback, _PLAYER_RESULT_FEEDBACK_DISPLAY_DELAY);
    }

    private void _DisplayPlayerResultFeedback()
    {
        var quiz = QuizManager.Instance;
        foreach (var item in _answerItems)
        {
            item.DisplayFeedbackState();
        }

        var inTime = quiz.currentStatus?.AnsweredInTime == true;
        if (!(_escapeUsed && inTime))
        {
            var correct = inTime && _selectedAnswerItem != null && _selectedAnswerItem.answerIndex == quiz.currentAnswerOrder?.correctAnswerIndex;
            AudioManager.Instance.PlaySoundEffect(correct ? AudioNames.ANSWER_CORRECT : AudioNames.ANSWER_INCORRECT);
        }

        Invoke(_DisplayOpponentsResultFeedback, _OPPONENTS_RESULT_FEEDBACK_DISPLAY_DELAY);
    }

    private void _DisplayOpponentsResultFeedback() => _remainingOpponentsItem?.StartEliminationAnimation();

    private void _HandleEliminationAnimationCompleted() => _continueButton?.Node.SetActive(true);

    private void _ShowOutOfTimePopup()
    {
        var alert = PopupsManager.Instance.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP);
        alert?.SetAlertPopupContent(QuizTexts.OUT_OF_TIME_TITLE, QuizTexts.OUT_OF_TIME_MESSAGE, SoloTexts.OK);
        alert?.Open(true);
    }

    private void _SetGroupsInteractable(bool interactable)
    {
        foreach (var group in new[] { _answerItemsPanel, _escapeItemsPanel })
        {
            if (group != null)
            {
                ViewsManager.Instance.ChangeCanvasGroupInteraction(group, interactable);
            }
        }
    }

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        _remainingOpponentsItem?.OnEliminationAnimationCompleted += _HandleEliminationAnimationCompleted;
        QuizManager.Instance.OnAnswerSubmitted += _HandleAnswerSubmitted;
        _quizTimerItem?.OnTimeOut += _HandleTimeout;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        _remainingOpponentsItem?.OnEliminationAnimationCompleted -= _HandleEliminationAnimationCompleted;
        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnAnswerSubmitted -= _HandleAnswerSubmitted;
        }

        _quizTimerItem?.OnTimeOut -= _HandleTimeout;
    }
}
