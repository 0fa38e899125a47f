using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>Base of the answer reviews: one played question at a time with the correct answer marked, how it was answered, its explanation, and previous and next.</summary>
public abstract partial class ReviewQuestionView : ScreenView
{
    /// <summary>The category of the question.</summary>
    protected Text? _categoryText;

    /// <summary>The progress row.</summary>
    protected ProgressListItem? _progressListItem;

    /// <summary>The question with its answers.</summary>
    protected QuestionItem? _questionItem;

    /// <summary>The previous button.</summary>
    protected Button? _prevButton;

    /// <summary>The next button.</summary>
    protected Button? _nextButton;

    /// <summary>The previous button's label.</summary>
    protected Text? _prevButtonText;

    /// <summary>The next button's label.</summary>
    protected Text? _nextButtonText;

    /// <summary>The player's answer.</summary>
    protected AnswerReviewItem? _answerReviewItemPlayer;

    /// <summary>The question shown, 0-based over the whole game.</summary>
    protected int _currentQuestionIndex;

    /// <summary>The last index that may be shown.</summary>
    protected int _lastQuestionIndex = 1;

    /// <summary>The player's moves.</summary>
    protected List<UserMove> _userMovesPlayer = [];

    private Text? _explanationText;
    private Node? _explanationPanel;
    private bool _subscribed;

    /// <summary>The question shown, 0-based over the whole game.</summary>
    public int currentQuestionIndex => _currentQuestionIndex;

    /// <summary>The last index that may be shown.</summary>
    public int lastQuestionIndex => _lastQuestionIndex;

    /// <summary>The category shown.</summary>
    public string categoryText => _categoryText?.Content ?? string.Empty;

    /// <summary>The question item.</summary>
    public QuestionItem? questionItem => _questionItem;

    /// <summary>The player's answer.</summary>
    public AnswerReviewItem? answerReviewItemPlayer => _answerReviewItemPlayer;

    /// <summary>The previous button.</summary>
    public Button? prevButton => _prevButton;

    /// <summary>The next button.</summary>
    public Button? nextButton => _nextButton;

    /// <summary>The explanation shown, or "" when the question has none.</summary>
    public string explanationText => _explanationPanel?.ActiveSelf == true ? _explanationText?.Content ?? string.Empty : string.Empty;

    /// <summary>Prepares the widgets, picks the first question and the moves, listens for the question and asks for it.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _CloseReportPanel();
        _answerReviewItemPlayer?.PrepareForShow(ReviewTexts.YOUR_ANSWER);
        _PrepareForFirstQuestion();
        _Subscribe();
        _PrepareOwnWidgets();
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetQuestionForReview(_currentQuestionIndex);
    }

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>The previous question.</summary>
    public void HandlePrevButtonClicked()
    {
        _SendClick("PrevButton");
        if (_currentQuestionIndex <= 0)
        {
            return;
        }

        _SetPrevQuestion();
        _Fetch();
    }

    /// <summary>The next question.</summary>
    public void HandleNextButtonClicked()
    {
        _SendClick("NextButton");
        if (_currentQuestionIndex >= _lastQuestionIndex)
        {
            return;
        }

        _SetNextQuestion();
        _Fetch();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _categoryText = Node.Find(CATEGORY_PANEL + "/" + CATEGORY_TEXT)?.GetComponent<Text>();
        _progressListItem = Node.Find(PROGRESS_LIST_ITEM)?.GetComponent<ProgressListItem>();
        _questionItem = Node.Find(QUESTION_ITEM)?.GetComponent<QuestionItem>();
        _prevButton = Node.Find(PREV_BUTTON)?.GetComponent<Button>();
        _nextButton = Node.Find(NEXT_BUTTON)?.GetComponent<Button>();
        _prevButtonText = Node.Find(PREV_BUTTON + "/Text")?.GetComponent<Text>();
        _nextButtonText = Node.Find(NEXT_BUTTON + "/Text")?.GetComponent<Text>();
        _answerReviewItemPlayer = Node.Find(ANSWER_REVIEW_ITEM_PLAYER)?.GetComponent<AnswerReviewItem>();
        _explanationPanel = Node.Find(EXPLANATION_PANEL);
        _explanationText = Node.Find(EXPLANATION_PANEL + "/" + EXPLANATION_TEXT)?.GetComponent<Text>();
        _progressListItem?.Init();
        _questionItem?.Init();
        _answerReviewItemPlayer?.Init();
        _InitReportPanel();
    }

    /// <summary>Sets the start index, the moves and the last index that may be shown.</summary>
    protected abstract void _PrepareForFirstQuestion();

    /// <summary>Prepares the screen's own widgets after the first question was picked; nothing in the base.</summary>
    protected virtual void _PrepareOwnWidgets()
    {
    }

    /// <summary>Shows the current question: category, question with the correct answer marked, the buttons, the explanation and the report state.</summary>
    protected virtual void _UpdateForCurrentQuestion()
    {
        var question = QuizManager.Instance.currentQuestion;
        _categoryText?.Content = question?.CurrentCategory?.Name ?? string.Empty;
        _questionItem?.ResetWithContent(question?.QuestionText ?? string.Empty, [question?.AnswerA, question?.AnswerB, question?.AnswerC],
            _currentQuestionIndex > 9, false, false);
        var move = _currentQuestionIndex < _userMovesPlayer.Count ? _userMovesPlayer[_currentQuestionIndex] : null;
        // The player's move carries the correct letter; the review reply carries it too, for a question the player never answered.
        var correct = move?.CorrectAnswer is { } letter and not MoveOutcome.PLACEHOLDER_LETTER ? letter : question?.CorrectAnswer ?? '?';
        _questionItem?.DisplayReviewState(correct);
        _SetButtonInteractable(_prevButton, _prevButtonText, _currentQuestionIndex > 0);
        _SetButtonInteractable(_nextButton, _nextButtonText, _currentQuestionIndex < _lastQuestionIndex);
        var explanation = question?.Explanation;
        _explanationPanel?.SetActive(!string.IsNullOrWhiteSpace(explanation));
        _explanationText?.Content = explanation ?? string.Empty;
        _FitExplanation();
        _ShowReportState();
    }

    /// <summary>Moves to the previous question.</summary>
    protected virtual void _SetPrevQuestion() => _currentQuestionIndex--;

    /// <summary>Moves to the next question.</summary>
    protected virtual void _SetNextQuestion() => _currentQuestionIndex++;

    /// <summary>Keyboard play: the left and right arrows page while the screen takes input and the report panel is closed.</summary>
    protected override void Update()
    {
        if (!Node.ActiveInHierarchy || ViewsManager.Instance.IsInteractionLocked || _reportPanelOpen)
        {
            return;
        }

        foreach (var key in Engine.Events.ShortcutKeysThisFrame)
        {
            var button = key.Key switch
            {
                Key.Left => _prevButton,
                Key.Right => _nextButton,
                _ => null,
            };
            if (button != null && button.IsInteractable())
            {
                button.Click();
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private static void _SetButtonInteractable(Button? button, Text? label, bool interactable)
    {
        if (button == null)
        {
            return;
        }

        // The outlined buttons carry a light label; a button that takes no click fades it.
        button.Interactable = interactable;
        label?.Color = interactable ? FrameworkStyle.LIGHT_TEXT : FrameworkStyle.LIGHT_TEXT.WithAlpha(0.35f);
    }

    private void _Fetch()
    {
        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetQuestionForReview(_currentQuestionIndex);
    }

    private void _HandleQuestionReceived()
    {
        ViewsManager.Instance.LockSilently();
        _UpdateForCurrentQuestion();
        if (Node.ActiveSelf)
        {
            ViewsManager.Instance.EnableInteraction();
        }
        else
        {
            _HandlePrepareForShowCompleted();
        }
    }

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        QuizManager.Instance.OnQuestionForReviewReceived += _HandleQuestionReceived;
        QuizManager.Instance.OnQuestionReported += _HandleQuestionReported;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnQuestionForReviewReceived -= _HandleQuestionReceived;
            QuizManager.Instance.OnQuestionReported -= _HandleQuestionReported;
        }
    }

    // A long explanation takes a smaller size, so every line of it stays inside its card.
    private void _FitExplanation()
    {
        if (_explanationText is not { } text)
        {
            return;
        }

        const float width = CONTENT_WIDTH - (2 * _EXPLANATION_INSET);
        const float height = _EXPLANATION_HEIGHT - _EXPLANATION_TEXT_TOP - 12;
        text.FontSize = _EXPLANATION_SIZE;
        while (text.FontSize > _EXPLANATION_MIN_SIZE && text.GetPreferredSize(width).Y > height)
        {
            text.FontSize -= 2;
        }
    }
}
