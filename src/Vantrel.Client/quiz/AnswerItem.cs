using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>One answer of a question: its text in the wide or (beside the multiplier) narrow look, its letter, the state colour on its click area and an outcome mark.</summary>
public sealed partial class AnswerItem : Component
{
    /// <summary>The tint of an answer not chosen.</summary>
    public static readonly Color _defaultColor = new(1, 1, 1, 1);

    /// <summary>The tint of the chosen answer.</summary>
    public static readonly Color _selectedColor = new(128 / 255f, 128 / 255f, 1, 1);

    /// <summary>The tint of the correct answer.</summary>
    public static readonly Color _correctColor = new(0, 1, 0, 1);

    /// <summary>The tint of a wrong choice.</summary>
    public static readonly Color _incorrectColor = new(1, 0, 0, 1);

    private Node? _graphicsNarrow;
    private Node? _graphicsWide;
    private Text? _answerTextNarrow;
    private Text? _answerTextWide;
    private Node? _multiplierGraphic;
    private Button? _buttonClickArea;
    private Button? _multiplierClickArea;
    private char _displayAnswerID;
    private char _answerID = '?';
    private bool _multiplierSelected;
    private bool _otherMultiplierSelected;
    private bool _multiplierVisible;
    private OutcomeMark _mark;

    /// <summary>The answer's letter on the wire, '?' until content is set.</summary>
    public char answerID => _answerID;

    /// <summary>The letter shown on the answer (A, B or C by position), which is also its key.</summary>
    public char displayAnswerID => _displayAnswerID;

    /// <summary>The multiplier lies on this answer.</summary>
    public bool multiplierSelected => _multiplierSelected;

    /// <summary>The multiplier lies on another answer.</summary>
    public bool otherMultiplierSelected => _otherMultiplierSelected;

    /// <summary>The multiplier is offered on this answer.</summary>
    public bool multiplierVisible => _multiplierVisible;

    /// <summary>The button over the answer that chooses it.</summary>
    public Button? buttonClickArea => _buttonClickArea;

    /// <summary>The button over the multiplier that chooses the answer with the multiplier.</summary>
    public Button? multiplierClickArea => _multiplierClickArea;

    /// <summary>The answer's text as shown.</summary>
    public string answerText => (_multiplierVisible ? _answerTextNarrow : _answerTextWide)?.Content ?? string.Empty;

    /// <summary>The state tint shown on the answer now.</summary>
    public Color currentColor => _buttonClickArea?.Colors.Normal ?? _defaultColor;

    /// <summary>The outcome mark shown now.</summary>
    public OutcomeMark mark => _mark;

    /// <summary>Remembers the display letter and the click area, finds the widgets; no content, no multiplier.</summary>
    public void Init(char displayAnswerID, Button buttonClickArea)
    {
        ArgumentNullException.ThrowIfNull(buttonClickArea);
        _answerID = '?';
        _multiplierSelected = false;
        _otherMultiplierSelected = false;
        _displayAnswerID = displayAnswerID;
        _buttonClickArea = buttonClickArea;
        _multiplierClickArea = buttonClickArea.Node.Find(MULTIPLIER_CLICK_AREA)?.GetComponent<Button>();
        _graphicsNarrow = Node.Find(GRAPHICS_NARROW);
        _graphicsWide = Node.Find(GRAPHICS_WIDE);
        _answerTextNarrow = _graphicsNarrow?.Find(ANSWER_TEXT)?.GetComponent<Text>();
        _answerTextWide = _graphicsWide?.Find(ANSWER_TEXT)?.GetComponent<Text>();
        _multiplierGraphic = Node.Find(MULTIPLIER_GRAPHIC);
        var letter = displayAnswerID.ToString().ToUpperInvariant();
        foreach (var graphics in new[] { _graphicsNarrow, _graphicsWide })
        {
            graphics?.Find(LETTER_BADGE + "/" + LETTER_TEXT)?.GetComponent<Text>()?.Content = letter;
        }
    }

    /// <summary>Takes the wire letter and text, shows the narrow look beside the multiplier or the wide one without it, clears the multiplier and shows the default state.</summary>
    public void ResetWithContent(char answerID, string answerText, bool multiplierVisible)
    {
        _answerID = answerID;
        _multiplierVisible = multiplierVisible;
        _graphicsNarrow?.SetActive(multiplierVisible);
        _graphicsWide?.SetActive(!multiplierVisible);
        var shown = multiplierVisible ? _answerTextNarrow : _answerTextWide;
        shown?.Content = answerText ?? string.Empty;
        var graphics = multiplierVisible ? _graphicsNarrow : _graphicsWide;
        _buttonClickArea?.TargetGraphic = graphics?.GetComponent<Image>();
        _multiplierGraphic?.SetActive(multiplierVisible);
        _multiplierClickArea?.Node.SetActive(multiplierVisible);
        _multiplierSelected = false;
        _otherMultiplierSelected = false;
        ShowDefault();
    }

    /// <summary>Sets the two multiplier flags only; the look follows with the next state shown.</summary>
    public void SetMultiplierSelectionStatus(bool multiplierSelectedIn, bool otherMultiplierSelectedIn)
    {
        _multiplierSelected = multiplierSelectedIn;
        _otherMultiplierSelected = otherMultiplierSelectedIn;
    }

    /// <summary>The look of an answer not chosen.</summary>
    public void ShowDefault() => _ShowState(_defaultColor, OutcomeMark.None);

    /// <summary>The look of the chosen answer.</summary>
    public void ShowSelected() => _ShowState(_selectedColor, OutcomeMark.None);

    /// <summary>The look of the correct answer, with a check.</summary>
    public void ShowCorrect() => _ShowState(_correctColor, OutcomeMark.Correct);

    /// <summary>The look of a wrong choice, with a cross.</summary>
    public void ShowIncorrect() => _ShowState(_incorrectColor, OutcomeMark.Incorrect);

    /// <summary>The correct answer chosen too late: the correct colour with a clock, since it did not count.</summary>
    public void ShowCorrectButLate() => _ShowState(_correctColor, OutcomeMark.Late);

    /// <summary>The look of a choice that came too late: the default colour with a clock.</summary>
    public void ShowLate() => _ShowState(_defaultColor, OutcomeMark.Late);

    /// <summary>Shows the multiplier as waiting for an answer key (or not).</summary>
    public void ShowMultiplierArmed(bool armed)
    {
        if (_multiplierVisible)
        {
            _PaintMultiplier(armed || _multiplierSelected);
        }
    }

    private void _ShowState(Color color, OutcomeMark markIn)
    {
        if (_buttonClickArea != null)
        {
            // The outcome stays visible once the question no longer takes input, so the disabled tint is the state's too.
            var colors = _buttonClickArea.Colors;
            _buttonClickArea.Colors = colors with { Normal = color, Highlighted = color, Selected = color, Disabled = color };
            _buttonClickArea.RefreshState(true);
        }

        _mark = markIn;
        foreach (var graphics in new[] { _graphicsNarrow, _graphicsWide })
        {
            graphics?.Find(MARK)?.GetComponent<OutcomeMarkItem>()?.Show(markIn);
        }

        _PaintMultiplier(_multiplierSelected);
        _multiplierClickArea?.Interactable = _otherMultiplierSelected || (QuizManager.Instance.usedMultipliersAmount <= 0 && !_multiplierSelected);
    }

    private void _PaintMultiplier(bool on)
    {
        _multiplierGraphic?.GetComponent<Image>()?.Color = on ? QuizStyle.MULTIPLIER_ON : QuizStyle.MULTIPLIER_OFF;
    }
}
