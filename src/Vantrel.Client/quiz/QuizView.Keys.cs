using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Quiz;

public abstract partial class QuizView
{
    private bool _multiplierArmed;
    private Action<char>? _onTypedKey;

    /// <summary>True while the multiplier key has been pressed and waits for an answer key.</summary>
    public bool multiplierArmed => _multiplierArmed;

    /// <summary>The answer position a typed character chooses: 1/2/3 and A/B/C (either case) give 0, 1, 2; anything else −1.</summary>
    public static int AnswerIndexForKey(char key) => char.ToLowerInvariant(key) switch
    {
        '1' or 'a' => 0,
        '2' or 'b' => 1,
        '3' or 'c' => 2,
        _ => -1,
    };

    /// <summary>Keyboard play while the screen is shown and takes input: 1/2/3 or A/B/C press that answer (with the multiplier when M or X put it ready), M or X puts the multiplier ready or off again, Enter or space press continue; each key acts only where its button would take a click.</summary>
    protected override void Update() => QuizKeys.Read(this, _continueButton, _onTypedKey ??= _HandleTypedKey);

    private void _HandleTypedKey(char c)
    {
        if (char.ToLowerInvariant(c) is 'm' or 'x')
        {
            _ToggleMultiplierArmed();
        }
        else if (AnswerIndexForKey(c) is var index and >= 0)
        {
            _PressAnswer(index);
        }
    }

    private void _ClearKeyHint()
    {
        _multiplierArmed = false;
        _questionItem?.ShowMultiplierArmed(false);
        _keyHintText?.Content = string.Empty;
    }

    private void _PressAnswer(int index)
    {
        var answers = _questionItem?.answerItems;
        if (answers == null || index >= answers.Count)
        {
            return;
        }

        var answer = answers[index];
        var multiplier = answer.multiplierClickArea;
        if (_multiplierArmed && multiplier != null && multiplier.Node.ActiveInHierarchy && multiplier.IsInteractable())
        {
            multiplier.Click();
        }
        else
        {
            answer.buttonClickArea?.Click();
        }
    }

    private void _ToggleMultiplierArmed()
    {
        // Only while the multiplier can still be put on an answer of this question.
        var canArm = _questionItem?.answerItems.Any(a => a.multiplierClickArea is { } m && m.Node.ActiveInHierarchy && m.IsInteractable()) == true
            && _questionItem.canvasGroup?.Interactable != false;
        _multiplierArmed = canArm && !_multiplierArmed;
        _questionItem?.ShowMultiplierArmed(_multiplierArmed);
        _keyHintText?.Content = _multiplierArmed ? QuizTexts.MULTIPLIER_ARMED_HINT : string.Empty;
    }
}
