using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>A question with its three answers: fills them (in a random order, each keeping its wire letter), takes the choice and the multiplier, and shows the outcome.</summary>
public sealed partial class QuestionItem : Component
{
    private const string _LETTERS = "abc";

    private Text? _questionText;
    private ExpandingListItem? _answersPanel;
    private Node? _buttonClickAreasPanel;
    private CanvasGroup? _canvasGroup;
    private List<AnswerItem> _answerItems = [];
    private AnswerItem? _selectedAnswerItem;

    /// <summary>A notification of the question item, without arguments.</summary>
    public delegate void QuestionEvent();

    /// <summary>An animation's end, without arguments.</summary>
    public delegate void AnimationEvent();

    /// <summary>Raised when the player chose an answer (with or without the multiplier).</summary>
    public event QuestionEvent? OnAnswerSelected;

    /// <summary>Raised when the answers have collapsed.</summary>
    public event AnimationEvent? OnAnswersCollapsed;

    /// <summary>The answer the player chose, or null.</summary>
    public AnswerItem? selectedAnswerItem => _selectedAnswerItem;

    /// <summary>The answers in display order.</summary>
    public IReadOnlyList<AnswerItem> answerItems => _answerItems;

    /// <summary>The question's text as shown.</summary>
    public string questionText => _questionText?.Content ?? string.Empty;

    /// <summary>The input group of the answers.</summary>
    public CanvasGroup? canvasGroup => _canvasGroup;

    /// <summary>Finds the widgets, gives answer i the letter and click area i (A, B, C) and binds the click areas, and sets up the answers' expansion.</summary>
    public void Init()
    {
        _questionText = Node.Find(QUESTION_PANEL + "/" + QUESTION_TEXT)?.GetComponent<Text>();
        _answersPanel = Node.Find(ANSWERS_PANEL)?.GetComponent<ExpandingListItem>();
        _buttonClickAreasPanel = Node.Find(BUTTON_CLICK_AREAS_PANEL);
        _canvasGroup = Node.GetComponent<CanvasGroup>();
        _answerItems = [];
        var rows = _answersPanel?.Node.Children ?? [];
        for (var i = 0; i < rows.Count && i < _LETTERS.Length; i++)
        {
            var item = rows[i].GetComponent<AnswerItem>();
            var clickArea = _buttonClickAreasPanel?.Find(BUTTON_CLICK_AREA + char.ToUpperInvariant(_LETTERS[i]))?.GetComponent<Button>();
            if (item == null || clickArea == null)
            {
                continue;
            }

            item.Init(_LETTERS[i], clickArea);
            clickArea.OnClick += () => HandleAnswerSelected(item);
            item.multiplierClickArea?.OnClick += () => HandleAnswerMultiplierSelected(item);
            _answerItems.Add(item);
        }

        if (_answersPanel != null)
        {
            _answersPanel.OnExpandCompleted += _HandleAnswersExpanded;
            _answersPanel.OnCollapseCompleted += _HandleAnswersCollapsed;
            _answersPanel.Init(0.1f, 0.1f, 0.1f, string.Empty);
        }
    }

    /// <summary>Shows a new question: its text, the answers (drawn at random from the pool when asked, else in order, each with its source letter), no choice; with the expansion the answers take input once expanded, else at once.</summary>
    public void ResetWithContent(string questionText, IReadOnlyList<string?> answerTexts, bool multiplierVisible, bool randomizeAnswersOrder, bool useExpandAnimation)
    {
        ArgumentNullException.ThrowIfNull(answerTexts);
        _questionText?.Content = questionText ?? string.Empty;
        _selectedAnswerItem = null;
        var pool = new List<int> { 0, 1, 2 };
        for (var i = 0; i < _answerItems.Count && i < answerTexts.Count && pool.Count > 0; i++)
        {
            var k = randomizeAnswersOrder ? pool[Random.Shared.Next(pool.Count)] : pool[0];
            pool.Remove(k);
            _answerItems[i].ResetWithContent(_LETTERS[k], answerTexts[k] ?? string.Empty, multiplierVisible);
        }

        if (_canvasGroup == null)
        {
            return;
        }

        if (!useExpandAnimation)
        {
            ViewsManager.Instance.ChangeCanvasGroupInteraction(_canvasGroup, true);
            return;
        }

        ViewsManager.Instance.ChangeCanvasGroupInteraction(_canvasGroup, false);
        _answersPanel?.Expand();
    }

    /// <summary>The duel's outcome from the reply's move: the correct answer green with a check, a wrong choice red with a cross, a late choice with a clock and without its multiplier; plays the outcome sound.</summary>
    public void DisplayAnswerCorrectness()
    {
        var status = QuizManager.Instance.currentStatus;
        var correct = status?.Move?.CorrectAnswer;
        var inTime = status?.AnsweredInTime == true;
        var selected = _selectedAnswerItem;
        var sound = AudioNames.ANSWER_INCORRECT;
        if (selected == null)
        {
            _answerItems.FirstOrDefault(a => correct is { } c && a.answerID == c)?.ShowCorrect();
        }
        else if (correct is { } c && c == selected.answerID)
        {
            if (inTime)
            {
                sound = AudioNames.ANSWER_CORRECT;
                selected.ShowCorrect();
            }
            else
            {
                _ClearMultipliers();
                selected.ShowCorrectButLate();
            }
        }
        else
        {
            if (inTime)
            {
                selected.ShowIncorrect();
            }
            else
            {
                _ClearMultipliers();
                selected.ShowLate();
            }

            foreach (var item in _answerItems.Where(a => correct is { } right && a.answerID == right))
            {
                item.ShowCorrect();
            }
        }

        AudioManager.Instance.PlaySoundEffect(sound);
    }

    /// <summary>The legacy solo outcome, without the correct answer: a choice in time stays selected, a late one loses its multiplier, shows the default look and a clock.</summary>
    public void DisplayConfirmedSelection()
    {
        if (_selectedAnswerItem == null)
        {
            return;
        }

        if (QuizManager.Instance.currentStatus?.AnsweredInTime == true)
        {
            _selectedAnswerItem.ShowSelected();
            return;
        }

        _ClearMultipliers();
        _selectedAnswerItem.ShowLate();
    }

    /// <summary>The review: the first answer with the given letter shows correct, the multiplier shows without its key, and the answers take no input.</summary>
    public void DisplayReviewState(char correctAnswerID)
    {
        _answerItems.FirstOrDefault(a => a.answerID == correctAnswerID)?.ShowCorrect();
        // A review only shows where the multiplier was offered; the key that would put it ready means nothing there.
        foreach (var item in _answerItems)
        {
            item.Node.Find(AnswerItem.MULTIPLIER_GRAPHIC + "/" + AnswerPillLayout.KEY_TEXT)?.SetActive(false);
        }

        if (_canvasGroup != null)
        {
            ViewsManager.Instance.ChangeCanvasGroupInteraction(_canvasGroup, false);
        }
    }

    /// <summary>Collapses the answers; <see cref="OnAnswersCollapsed"/> follows.</summary>
    public void CollapseAnswers()
    {
        if (_answersPanel == null)
        {
            OnAnswersCollapsed?.Invoke();
            return;
        }

        _answersPanel.Collapse();
    }

    /// <summary>The choice of an answer: reports "AnswerButton", remembers and shows it as chosen, and raises <see cref="OnAnswerSelected"/>.</summary>
    public void HandleAnswerSelected(AnswerItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        AnalyticsManager.Instance.SendClickData("AnswerButton");
        _selectedAnswerItem = item;
        item.ShowSelected();
        OnAnswerSelected?.Invoke();
    }

    /// <summary>The choice of an answer with the multiplier: reports "AnswerMultiplierButton", puts the multiplier on it (and off the others), then chooses it.</summary>
    public void HandleAnswerMultiplierSelected(AnswerItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        AnalyticsManager.Instance.SendClickData("AnswerMultiplierButton");
        foreach (var answer in _answerItems)
        {
            var on = answer.answerID == item.answerID;
            answer.SetMultiplierSelectionStatus(on, !on);
        }

        HandleAnswerSelected(item);
    }

    /// <summary>Shows every offered multiplier as waiting for an answer key, or not.</summary>
    public void ShowMultiplierArmed(bool armed)
    {
        foreach (var answer in _answerItems)
        {
            answer.ShowMultiplierArmed(armed);
        }
    }

    /// <summary>Does nothing: the item is driven by its screen.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the item is driven by its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the item is driven by its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Stops the answers' animations.</summary>
    public void HandleHideAnimationCompleted() => _answersPanel?.HandleHideAnimationCompleted();

    private void _ClearMultipliers()
    {
        foreach (var answer in _answerItems)
        {
            answer.SetMultiplierSelectionStatus(false, false);
        }
    }

    private void _HandleAnswersExpanded()
    {
        if (_canvasGroup != null)
        {
            ViewsManager.Instance.ChangeCanvasGroupInteraction(_canvasGroup, true);
        }
    }

    private void _HandleAnswersCollapsed() => OnAnswersCollapsed?.Invoke();
}
