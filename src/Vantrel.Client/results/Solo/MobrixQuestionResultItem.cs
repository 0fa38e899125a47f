using System.Globalization;
using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>One question of the older game's results: number, time left, outcome, multiplier or escape, the opponents who went out there and the running score; a tap opens its review.</summary>
public sealed class MobrixQuestionResultItem : Component
{
    /// <summary>Digits of the running score, padded with zeros.</summary>
    public const int _SCORE_DIGITS_MOBRIX = 6;

    /// <summary>Resource path of the row's template.</summary>
    public const string RESOURCE_PATH = "Views/Quiz/Results/MobrixQuestionResultItem";

    /// <summary>Height of a row.</summary>
    public const float HEIGHT = 104;

    /// <summary>The colour of a disabled row's texts and marks.</summary>
    public static readonly Color DISABLED_COLOR = new(1, 1, 1, 0.5019608f);

    /// <summary>The background of a disabled row.</summary>
    public static readonly Color DISABLED_BACKGROUND = Color.FromBytes(60, 20, 20, 100);

    private static readonly Color _BACKGROUND = new(1, 1, 1, 0.12f);

    private Text? _questionNumberText;
    private Text? _timeText;
    private Text? _scoreText;
    private Image? _backgroundCorrect;
    private Image? _backgroundIncorrect;
    private Text? _opponentsEliminatedText;
    private Node? _multiplierUsageItem;
    private Text? _escapeUsageText;
    private Image? _backgroundImage;
    private Text? _opponentsImage;
    private OutcomeMarkItem? _mark;
    private bool _initialized;

    /// <summary>Raised with the row's question number when the row is tapped.</summary>
    public event Action<int>? OnSelected;

    /// <summary>The question number shown.</summary>
    public string questionNumberText => _questionNumberText?.Content ?? string.Empty;

    /// <summary>The time left shown.</summary>
    public string timeText => _timeText?.Content ?? string.Empty;

    /// <summary>The running score shown.</summary>
    public string scoreText => _scoreText?.Content ?? string.Empty;

    /// <summary>The opponents eliminated shown.</summary>
    public string opponentsEliminatedText => _opponentsEliminatedText?.Content ?? string.Empty;

    /// <summary>The escape's percentage shown, or "" without one.</summary>
    public string escapeText => _escapeUsageText is { } text && text.Node.ActiveSelf ? text.Content : string.Empty;

    /// <summary>Whether the multiplier is shown.</summary>
    public bool multiplierShown => _multiplierUsageItem?.ActiveSelf == true;

    /// <summary>The outcome: correct (or escaped), wrong, or no answer in time.</summary>
    public OutcomeMark outcome => _mark?.mark ?? OutcomeMark.None;

    /// <summary>Whether the correct background shows.</summary>
    public bool correctShown => _backgroundCorrect?.Node.ActiveSelf == true;

    /// <summary>Whether the wrong background shows.</summary>
    public bool incorrectShown => _backgroundIncorrect?.Node.ActiveSelf == true;

    /// <summary>Whether the row is shown disabled.</summary>
    public bool disabled { get; private set; }

    /// <summary>The question number of the row.</summary>
    public int questionNumber { get; private set; }

    /// <summary>Fills the row for a question: its move, the running score after it and the opponents who went out there.</summary>
    public void PrepareForShow(int questionNumberIn, UserMove userMove, int cumulativeScore, int opponentsEliminated)
    {
        ArgumentNullException.ThrowIfNull(userMove);
        _Init();
        questionNumber = questionNumberIn;
        disabled = false;
        _multiplierUsageItem?.SetActive(userMove.JokerUsed);
        _escapeUsageText?.Node.SetActive(false);
        _questionNumberText?.Content = questionNumberIn.ToString(CultureInfo.InvariantCulture);
        _opponentsEliminatedText?.Content = opponentsEliminated.ToString(CultureInfo.InvariantCulture);
        _timeText?.Content = Math.Max(0, QuizManager.TIME_PER_QUESTION - (userMove.TimeTaken ?? 0)).ToString(CultureInfo.InvariantCulture) + "s";
        _scoreText?.Content = cumulativeScore.ToString(CultureInfo.InvariantCulture).PadLeft(_SCORE_DIGITS_MOBRIX, '0');
        var outcome = MoveOutcome.MarkOf(userMove);
        _backgroundCorrect?.Node.SetActive(outcome == OutcomeMark.Correct);
        _backgroundIncorrect?.Node.SetActive(outcome == OutcomeMark.Incorrect);
        _mark?.Show(outcome);
        _Paint(Color.White, _BACKGROUND);
    }

    /// <summary>Shows the escape used here with its cost in per cent.</summary>
    public void DisplayEscapeWithPercentage(int percentage)
    {
        _escapeUsageText?.Node.SetActive(true);
        _escapeUsageText?.Content = percentage.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The look of a question after the player went out: faded texts and marks on a dark red background.</summary>
    public void DisplayDisabled()
    {
        disabled = true;
        _Paint(DISABLED_COLOR, DISABLED_BACKGROUND);
    }

    /// <summary>Opens the question's review (the results screen decides whether it can).</summary>
    public void HandleClicked() => OnSelected?.Invoke(questionNumber);

    /// <summary>The row: number, time panel with its backgrounds and mark, multiplier and escape badges, opponents and running score; a tap selects it.</summary>
    public static Node BuildLayout()
    {
        var width = ScreenView.CONTENT_WIDTH;
        var row = new Node("MobrixQuestionResultItem");
        row.RectTransform.SizeDelta = new Vector2(width, HEIGHT);
        var background = Ui.AddImage(row, _BACKGROUND, 24);
        var item = row.AddComponent<MobrixQuestionResultItem>();
        row.AddComponent<Button>(b =>
        {
            b.TargetGraphic = background;
            b.Transition = Transition.None;
        }).OnClick += item.HandleClicked;
        row.Add(_Cell("QuestionNumberText", 24, 80, Alignment.MiddleCenter));

        var time = Ui.Placed("TimePanel", Vector2.Zero, Vector2.Zero, new Vector2(124, 14), new Vector2(190, HEIGHT - 28));
        var correct = Ui.Stretched("BackgroundCorrect");
        Ui.AddImage(correct, QuizStyle.MARK_CORRECT, (HEIGHT - 28) / 2, raycastTarget: false);
        time.Add(correct);
        var incorrect = Ui.Stretched("BackgroundIncorrect");
        Ui.AddImage(incorrect, QuizStyle.MARK_INCORRECT, (HEIGHT - 28) / 2, raycastTarget: false);
        time.Add(incorrect);
        var mark = OutcomeMarkItem.Build("Mark", 60);
        mark.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(60));
        time.Add(mark);
        var timeText = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "TimeText");
        timeText.RectTransform.Stretch(64, 0, 8, 0);
        time.Add(timeText);
        row.Add(time);

        var multiplier = Ui.Placed("MultiplierUsageItem", Vector2.Zero, Vector2.Zero, new Vector2(340, 22), new Vector2(96, 60));
        Ui.AddImage(multiplier, QuizStyle.MULTIPLIER_ON, 30, raycastTarget: false);
        multiplier.Add(Ui.TextChild(SoloTexts.MULTIPLIER, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
        multiplier.SetActive(false);
        row.Add(multiplier);
        var escape = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.PRIMARY, heavy: true, name: "EscapeUsageItem");
        escape.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(340, 22), new Vector2(110, 60));
        escape.SetActive(false);
        row.Add(escape);

        var opponentsIcon = Ui.IconChild("\uf0c0", 40, FrameworkStyle.LIGHT_TEXT, "OpponentsImage");
        opponentsIcon.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(480, 22), new Vector2(60));
        row.Add(opponentsIcon);
        row.Add(_Cell("OpponentsEliminatedText", 548, 110, Alignment.MiddleLeft));
        row.Add(_Cell("ScoreText", width - 290, 266, Alignment.MiddleRight));
        return row;
    }

    private static Node _Cell(string name, float left, float width, Alignment alignment)
    {
        var cell = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, alignment, heavy: true, name: name);
        cell.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(left, 0), new Vector2(width, HEIGHT));
        return cell;
    }

    private void _Init()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _questionNumberText = Node.Find("QuestionNumberText")?.GetComponent<Text>();
        _timeText = Node.Find("TimePanel/TimeText")?.GetComponent<Text>();
        _backgroundCorrect = Node.Find("TimePanel/BackgroundCorrect")?.GetComponent<Image>();
        _backgroundIncorrect = Node.Find("TimePanel/BackgroundIncorrect")?.GetComponent<Image>();
        _mark = Node.Find("TimePanel/Mark")?.GetComponent<OutcomeMarkItem>();
        _opponentsEliminatedText = Node.Find("OpponentsEliminatedText")?.GetComponent<Text>();
        _scoreText = Node.Find("ScoreText")?.GetComponent<Text>();
        _multiplierUsageItem = Node.Find("MultiplierUsageItem");
        _escapeUsageText = Node.Find("EscapeUsageItem")?.GetComponent<Text>();
        _backgroundImage = Node.GetComponent<Image>();
        _opponentsImage = Node.Find("OpponentsImage")?.GetComponent<Text>();
    }

    private void _Paint(Color foreground, Color background)
    {
        foreach (var text in new[] { _questionNumberText, _timeText, _scoreText, _opponentsEliminatedText, _opponentsImage })
        {
            text?.Color = foreground;
        }

        foreach (var image in new[] { _backgroundCorrect, _backgroundIncorrect })
        {
            image?.Color = image == _backgroundCorrect ? QuizStyle.MARK_CORRECT.WithAlpha(foreground.A) : QuizStyle.MARK_INCORRECT.WithAlpha(foreground.A);
        }

        _escapeUsageText?.Color = FrameworkStyle.PRIMARY.WithAlpha(foreground.A);
        _multiplierUsageItem?.GetComponent<Image>()?.Color = QuizStyle.MULTIPLIER_ON.WithAlpha(foreground.A);
        _backgroundImage?.Color = background;
    }
}
