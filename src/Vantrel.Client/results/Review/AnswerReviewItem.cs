using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>One player's answer to the question under review: the letter given (or "-"), right, wrong or out of time, and the multiplier or escape used.</summary>
public sealed class AnswerReviewItem : MoveResultItem
{
    /// <summary>Height of the item.</summary>
    public const float HEIGHT = 112;

    /// <summary>The backgrounds of a disabled item.</summary>
    public static readonly Color DISABLED_BACKGROUND = Color.FromBytes(182, 90, 90, 128);

    private static readonly Color _DEFAULT_BACKGROUND = new(1, 1, 1, 0.14f);

    private Text? _labelText;
    private Text? _answerText;

    /// <summary>The label shown.</summary>
    public string labelText => _labelText?.Content ?? string.Empty;

    /// <summary>The answer letter shown.</summary>
    public string answerText => _answerText?.Content ?? string.Empty;

    /// <summary>Finds the widgets.</summary>
    public void Init()
    {
        _labelText = Node.Find("LabelText")?.GetComponent<Text>();
        _answerText = Node.Find("AnswerText")?.GetComponent<Text>();
        _FindMoveWidgets(string.Empty);
    }

    /// <summary>Shows the label and no multiplier yet.</summary>
    public void PrepareForShow(string label)
    {
        _labelText?.Content = label;
        _HideMultiplier();
    }

    /// <summary>Shows a move: its letter, its outcome (an escape counts as getting through), the multiplier, and an escape with its percentage.</summary>
    public void SetContent(UserMove userMove, int escapePercentage)
    {
        ArgumentNullException.ThrowIfNull(userMove);
        _answerText?.Content = char.ToUpperInvariant(userMove.GivenAnswer).ToString();
        _ShowMove(userMove);
        if (userMove.EscapeUsed)
        {
            _ShowEscape(escapePercentage);
        }
    }

    /// <summary>Opaque: the player was still in at this question.</summary>
    public void ShowEnabled() => _PaintTexts(_PaintMove(false));

    /// <summary>Faded on red: the player was already out at this question.</summary>
    public void ShowDisabled() => _PaintTexts(_PaintMove(true, DISABLED_BACKGROUND));

    /// <summary>The item of the given width: three backgrounds, the label, the letter with its mark, the multiplier and escape badges.</summary>
    public static Node BuildLayout(string name, float width)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(width, HEIGHT);
        node.Add(_OutcomeBackground(BACKGROUND_DEFAULT, _DEFAULT_BACKGROUND, 24));
        node.Add(_OutcomeBackground(BACKGROUND_CORRECT, QuizStyle.MARK_CORRECT, 24));
        node.Add(_OutcomeBackground(BACKGROUND_INCORRECT, QuizStyle.MARK_INCORRECT, 24));
        var label = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true, name: "LabelText");
        label.RectTransform.Stretch(24, 0, 190, 0);
        node.Add(label);
        var mark = OutcomeMarkItem.Build(MARK, 56);
        mark.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(56));
        node.Add(mark);
        var answer = Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "AnswerText");
        answer.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(64, HEIGHT));
        node.Add(answer);
        _AddBadges(node, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(84, 52));
        node.AddComponent<AnswerReviewItem>();
        return node;
    }

    private void _PaintTexts(Color color)
    {
        _labelText?.Color = color;
        _answerText?.Color = color;
    }
}
