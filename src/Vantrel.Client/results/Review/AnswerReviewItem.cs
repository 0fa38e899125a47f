using System.Globalization;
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
public sealed class AnswerReviewItem : Component
{
    /// <summary>Height of the item.</summary>
    public const float HEIGHT = 112;

    /// <summary>The faded colour of a disabled item's texts and badges.</summary>
    public static readonly Color DISABLED_COLOR = new(1, 1, 1, 0.5019608f);

    /// <summary>The backgrounds of a disabled item.</summary>
    public static readonly Color DISABLED_BACKGROUND = Color.FromBytes(182, 90, 90, 128);

    private static readonly Color _DEFAULT_BACKGROUND = new(1, 1, 1, 0.14f);

    private Text? _labelText;
    private Text? _answerText;
    private Image? _backgroundDefault;
    private Image? _backgroundCorrect;
    private Image? _backgroundIncorrect;
    private Node? _multiplierUsageItem;
    private Text? _escapeUsageItem;
    private OutcomeMarkItem? _mark;

    /// <summary>The label shown.</summary>
    public string labelText => _labelText?.Content ?? string.Empty;

    /// <summary>The answer letter shown.</summary>
    public string answerText => _answerText?.Content ?? string.Empty;

    /// <summary>Which background shows: correct, incorrect, or the default for no answer in time.</summary>
    public OutcomeMark outcome => _mark?.mark ?? OutcomeMark.None;

    /// <summary>Whether the multiplier shows.</summary>
    public bool multiplierShown => _multiplierUsageItem?.ActiveSelf == true;

    /// <summary>The escape's percentage shown, or "" without one.</summary>
    public string escapeText => _escapeUsageItem is { } text && text.Node.ActiveSelf ? text.Content : string.Empty;

    /// <summary>Whether the item is shown disabled.</summary>
    public bool disabled { get; private set; }

    /// <summary>Finds the widgets.</summary>
    public void Init()
    {
        _labelText = Node.Find("LabelText")?.GetComponent<Text>();
        _answerText = Node.Find("AnswerText")?.GetComponent<Text>();
        _backgroundDefault = Node.Find("BackgroundDefault")?.GetComponent<Image>();
        _backgroundCorrect = Node.Find("BackgroundCorrect")?.GetComponent<Image>();
        _backgroundIncorrect = Node.Find("BackgroundIncorrect")?.GetComponent<Image>();
        _multiplierUsageItem = Node.Find("MultiplierUsageItem");
        _escapeUsageItem = Node.Find("EscapeUsageItem")?.GetComponent<Text>();
        _mark = Node.Find("Mark")?.GetComponent<OutcomeMarkItem>();
    }

    /// <summary>Shows the label and no multiplier yet.</summary>
    public void PrepareForShow(string label)
    {
        _labelText?.Content = label;
        _multiplierUsageItem?.SetActive(false);
    }

    /// <summary>Shows a move: its letter, its outcome (an escape counts as getting through), the multiplier, and an escape with its percentage.</summary>
    public void SetContent(UserMove userMove, int escapePercentage)
    {
        ArgumentNullException.ThrowIfNull(userMove);
        _answerText?.Content = char.ToUpperInvariant(userMove.GivenAnswer).ToString();
        var outcome = MoveOutcome.MarkOf(userMove);
        _backgroundDefault?.Node.SetActive(outcome == OutcomeMark.Late);
        _backgroundCorrect?.Node.SetActive(outcome == OutcomeMark.Correct);
        _backgroundIncorrect?.Node.SetActive(outcome == OutcomeMark.Incorrect);
        _mark?.Show(outcome);
        _multiplierUsageItem?.SetActive(userMove.JokerUsed);
        _escapeUsageItem?.Node.SetActive(userMove.EscapeUsed);
        _escapeUsageItem?.Content = escapePercentage.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Opaque: the player was still in at this question.</summary>
    public void ShowEnabled()
    {
        disabled = false;
        _Paint(Color.White, _DEFAULT_BACKGROUND, QuizStyle.MARK_CORRECT, QuizStyle.MARK_INCORRECT);
    }

    /// <summary>Faded on red: the player was already out at this question.</summary>
    public void ShowDisabled()
    {
        disabled = true;
        _Paint(DISABLED_COLOR, DISABLED_BACKGROUND, DISABLED_BACKGROUND, DISABLED_BACKGROUND);
    }

    /// <summary>Does nothing: the item shows with its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the item hides with its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Does nothing.</summary>
    public void HandleHideAnimationCompleted()
    {
    }

    /// <summary>The item of the given width: three backgrounds, the label, the letter with its mark, the multiplier and escape badges.</summary>
    public static Node BuildLayout(string name, float width)
    {
        var node = new Node(name);
        node.RectTransform.SizeDelta = new Vector2(width, HEIGHT);
        foreach (var (background, color) in new[] { ("BackgroundDefault", _DEFAULT_BACKGROUND), ("BackgroundCorrect", QuizStyle.MARK_CORRECT), ("BackgroundIncorrect", QuizStyle.MARK_INCORRECT) })
        {
            var layer = Ui.Stretched(background);
            Ui.AddImage(layer, color, 24, raycastTarget: false);
            node.Add(layer);
        }

        var label = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true, name: "LabelText");
        label.RectTransform.Stretch(24, 0, 190, 0);
        node.Add(label);
        var mark = OutcomeMarkItem.Build("Mark", 56);
        mark.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(56));
        node.Add(mark);
        var answer = Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "AnswerText");
        answer.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(64, HEIGHT));
        node.Add(answer);
        var multiplier = Ui.Placed("MultiplierUsageItem", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(80, 52));
        Ui.AddImage(multiplier, QuizStyle.MULTIPLIER_ON, 26, raycastTarget: false);
        multiplier.Add(Ui.TextChild(SoloTexts.MULTIPLIER, FrameworkStyle.SMALL_SIZE - 4, FrameworkStyle.DARK_TEXT, heavy: true));
        multiplier.SetActive(false);
        node.Add(multiplier);
        var escape = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE - 2, FrameworkStyle.PRIMARY, heavy: true, name: "EscapeUsageItem");
        escape.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(84, 52));
        escape.SetActive(false);
        node.Add(escape);
        node.AddComponent<AnswerReviewItem>();
        return node;
    }

    private void _Paint(Color foreground, Color defaultBackground, Color correctBackground, Color incorrectBackground)
    {
        _labelText?.Color = foreground;
        _answerText?.Color = foreground;
        _escapeUsageItem?.Color = FrameworkStyle.PRIMARY.WithAlpha(foreground.A);
        _multiplierUsageItem?.GetComponent<Image>()?.Color = QuizStyle.MULTIPLIER_ON.WithAlpha(foreground.A);
        _backgroundDefault?.Color = defaultBackground;
        _backgroundCorrect?.Color = correctBackground;
        _backgroundIncorrect?.Color = incorrectBackground;
    }
}
