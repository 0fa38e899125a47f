using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>One answer of the solo question screen: its button chooses it, its multiplier button chooses it with the game's one multiplier; after the reply it shows right or wrong.</summary>
public sealed partial class NewAnswerItem : Component
{
    private NewMobrixQuizView? _view;
    private int _answerIndex;
    private AnswerItemState _currentState;
    private Text? _idText;
    private Text? _answerText;
    private Image? _defaultButtonBackgroundImage;
    private Button? _defaultButton;
    private Button? _multiplierButton;
    private Image? _multiplierImage;
    private OutcomeMarkItem? _mark;
    private Color _defaultColorDefaultButtonBackground = Color.White;
    private bool _multiplierOnThis;

    /// <summary>The chosen colour.</summary>
    public Color _selectedColorDefaultButtonBackground => AnswerItem._selectedColor;

    /// <summary>The correct colour.</summary>
    public Color _correctColorDefaultButtonBackground => AnswerItem._correctColor;

    /// <summary>The wrong colour.</summary>
    public Color _incorrectColorDefaultButtonBackground => AnswerItem._incorrectColor;

    /// <summary>Position of the answer in the question's shuffled answers.</summary>
    public int answerIndex => _answerIndex;

    /// <summary>The look shown now.</summary>
    public AnswerItemState currentState => _currentState;

    /// <summary>The answer text shown.</summary>
    public string answerText => _answerText?.Content ?? string.Empty;

    /// <summary>The display letter shown.</summary>
    public string idText => _idText?.Content ?? string.Empty;

    /// <summary>The background colour shown now.</summary>
    public Color backgroundColor => _defaultButtonBackgroundImage?.Color ?? Color.White;

    /// <summary>The outcome mark shown now.</summary>
    public OutcomeMark mark => _mark?.mark ?? OutcomeMark.None;

    /// <summary>The answer's own button.</summary>
    public Button? defaultButton => _defaultButton;

    /// <summary>The multiplier button.</summary>
    public Button? multiplierButton => _multiplierButton;

    /// <summary>Finds the widgets, remembers the position and the view, and shows the display letter.</summary>
    public void Init(int answerIndexIn, string displayAnswerIDIn, NewMobrixQuizView viewIn)
    {
        _answerIndex = answerIndexIn;
        _view = viewIn;
        _idText = Node.Find(DEFAULT_BUTTON + "/" + GRAPHIC + "/" + ID_TEXT)?.GetComponent<Text>();
        _answerText = Node.Find(DEFAULT_BUTTON + "/" + GRAPHIC + "/" + ANSWER_TEXT)?.GetComponent<Text>();
        _defaultButtonBackgroundImage = Node.Find(DEFAULT_BUTTON + "/" + GRAPHIC + "/" + BACKGROUND_IMAGE)?.GetComponent<Image>();
        _defaultButton = Node.Find(DEFAULT_BUTTON)?.GetComponent<Button>();
        _multiplierButton = Node.Find(MULTIPLIER_BUTTON)?.GetComponent<Button>();
        _multiplierImage = Node.Find(MULTIPLIER_BUTTON)?.GetComponent<Image>();
        _mark = Node.Find(DEFAULT_BUTTON + "/" + GRAPHIC + "/" + MARK)?.GetComponent<OutcomeMarkItem>();
        _defaultColorDefaultButtonBackground = _defaultButtonBackgroundImage?.Color ?? Color.White;
        _idText?.Content = displayAnswerIDIn;
    }

    /// <summary>Shows the current question's answer at this position in the default look.</summary>
    public void PrepareForShow()
    {
        var order = QuizManager.Instance.currentAnswerOrder;
        _answerText?.Content = order != null && _answerIndex < order.answers.Count ? order.answers[_answerIndex] ?? string.Empty : string.Empty;
        _multiplierOnThis = false;
        _DisplayDefaultState();
    }

    /// <summary>After the reply: a wrong choice shows wrong, the correct answer shows correct (with a clock when it was chosen too late); the multiplier stays open only while unused.</summary>
    public void DisplayFeedbackState()
    {
        var correct = _answerIndex == QuizManager.Instance.currentAnswerOrder?.correctAnswerIndex;
        var late = QuizManager.Instance.currentStatus?.AnsweredInTime == false;
        if (_currentState == AnswerItemState.Selected && !correct)
        {
            _DisplayIncorrectState(late);
        }
        else if (correct)
        {
            _DisplayCorrectState(late && _currentState == AnswerItemState.Selected);
        }

        _multiplierButton?.Interactable = QuizManager.Instance.usedMultipliersAmount == 0;
    }

    /// <summary>Chooses this answer without the multiplier.</summary>
    public void HandleDefaultButtonClicked()
    {
        if (_view?.HandleAnswerItemClicked(this, false) == true)
        {
            _DisplaySelectedState(false);
        }
    }

    /// <summary>Chooses this answer with the multiplier.</summary>
    public void HandleMultiplierButtonClicked()
    {
        if (_view?.HandleAnswerItemClicked(this, true) == true)
        {
            _DisplaySelectedState(true);
        }
    }

    /// <summary>Shows the multiplier as waiting for an answer key (or not).</summary>
    public void ShowMultiplierArmed(bool armed) => _PaintMultiplier(armed || _multiplierOnThis);

    /// <summary>Does nothing: the answer shows with its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the answer hides with its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Does nothing.</summary>
    public void HandleHideAnimationCompleted()
    {
    }

    private void _DisplayDefaultState()
    {
        _Paint(_defaultColorDefaultButtonBackground, OutcomeMark.None);
        _multiplierButton?.Interactable = QuizManager.Instance.usedMultipliersAmount == 0;
        _currentState = AnswerItemState.Default;
    }

    private void _DisplaySelectedState(bool multiplierUsed)
    {
        _Paint(_selectedColorDefaultButtonBackground, OutcomeMark.None);
        _multiplierOnThis = multiplierUsed;
        _PaintMultiplier(multiplierUsed);
        _multiplierButton?.Interactable = !multiplierUsed && QuizManager.Instance.usedMultipliersAmount == 0;
        _currentState = AnswerItemState.Selected;
    }

    private void _DisplayCorrectState(bool late)
    {
        _Paint(_correctColorDefaultButtonBackground, late ? OutcomeMark.Late : OutcomeMark.Correct);
        _currentState = AnswerItemState.Correct;
    }

    private void _DisplayIncorrectState(bool late)
    {
        _Paint(_incorrectColorDefaultButtonBackground, late ? OutcomeMark.Late : OutcomeMark.Incorrect);
        _currentState = AnswerItemState.Incorrect;
    }

    private void _Paint(Color background, OutcomeMark outcome)
    {
        _defaultButtonBackgroundImage?.Color = background;
        _mark?.Show(outcome);
    }

    private void _PaintMultiplier(bool on) => _multiplierImage?.Color = on ? QuizStyle.MULTIPLIER_ON : QuizStyle.MULTIPLIER_OFF;
}
