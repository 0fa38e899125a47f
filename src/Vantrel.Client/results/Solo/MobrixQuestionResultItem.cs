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

/// <summary>One question of the older game's results: number, time left, outcome, multiplier or escape, the opponents who went out there and the running score; a target of the question picker.</summary>
public sealed class MobrixQuestionResultItem : MoveResultItem
{
    /// <summary>Digits of the running score, padded with zeros.</summary>
    public const int _SCORE_DIGITS_MOBRIX = 6;

    /// <summary>Resource path of the row's template.</summary>
    public const string RESOURCE_PATH = "Views/Quiz/Results/MobrixQuestionResultItem";

    /// <summary>"TimePanel": the time left with the outcome's backgrounds and mark.</summary>
    public const string TIME_PANEL = "TimePanel";

    /// <summary>Height of a row.</summary>
    public const float HEIGHT = 104;

    /// <summary>The background of a disabled row.</summary>
    public static readonly Color DISABLED_BACKGROUND = Color.FromBytes(60, 20, 20, 100);

    private static readonly Color _BACKGROUND = new(1, 1, 1, 0.12f);

    private Text? _questionNumberText;
    private Text? _timeText;
    private Text? _scoreText;
    private Text? _opponentsEliminatedText;
    private Image? _backgroundImage;
    private Text? _opponentsImage;
    private bool _initialized;

    /// <summary>The question number shown.</summary>
    public string questionNumberText => _questionNumberText?.Content ?? string.Empty;

    /// <summary>The time left shown.</summary>
    public string timeText => _timeText?.Content ?? string.Empty;

    /// <summary>The running score shown.</summary>
    public string scoreText => _scoreText?.Content ?? string.Empty;

    /// <summary>The opponents eliminated shown.</summary>
    public string opponentsEliminatedText => _opponentsEliminatedText?.Content ?? string.Empty;

    /// <summary>The row's place under the question picker.</summary>
    public QuestionDropTarget? dropTarget => Node.GetComponent<QuestionDropTarget>();

    /// <summary>Fills the row for a question: its move, the running score after it and the opponents who went out there.</summary>
    public void PrepareForShow(int questionNumberIn, UserMove userMove, int cumulativeScore, int opponentsEliminated)
    {
        ArgumentNullException.ThrowIfNull(userMove);
        _Init();
        _questionNumberText?.Content = questionNumberIn.ToString(CultureInfo.InvariantCulture);
        _opponentsEliminatedText?.Content = opponentsEliminated.ToString(CultureInfo.InvariantCulture);
        _timeText?.Content = Math.Max(0, QuizManager.TIME_PER_QUESTION - (userMove.TimeTaken ?? 0)).ToString(CultureInfo.InvariantCulture) + "s";
        _scoreText?.Content = cumulativeScore.ToString(CultureInfo.InvariantCulture).PadLeft(_SCORE_DIGITS_MOBRIX, '0');
        _ShowMove(userMove);
        _Paint(false);
    }

    /// <summary>Shows the escape used here with its cost in per cent.</summary>
    public void DisplayEscapeWithPercentage(int percentage) => _ShowEscape(percentage);

    /// <summary>The look of a question after the player went out: faded texts and marks on a dark red background.</summary>
    public void DisplayDisabled() => _Paint(true);

    /// <summary>The row: its background (which the picker lights up), number, time panel with its backgrounds and mark, multiplier and escape badges, opponents and running score.</summary>
    public static Node BuildLayout()
    {
        var width = ScreenView.CONTENT_WIDTH;
        var row = new Node("MobrixQuestionResultItem");
        row.RectTransform.SizeDelta = new Vector2(width, HEIGHT);
        var background = Ui.Stretched(QuestionDropTarget.BACKGROUND);
        Ui.AddImage(background, _BACKGROUND, 24);
        row.Add(background);
        row.Add(_Cell("QuestionNumberText", 24, 80, Alignment.MiddleCenter));

        var time = Ui.Placed(TIME_PANEL, Vector2.Zero, Vector2.Zero, new Vector2(124, 14), new Vector2(190, HEIGHT - 28));
        time.Add(_OutcomeBackground(BACKGROUND_CORRECT, QuizStyle.MARK_CORRECT, (HEIGHT - 28) / 2));
        time.Add(_OutcomeBackground(BACKGROUND_INCORRECT, QuizStyle.MARK_INCORRECT, (HEIGHT - 28) / 2));
        var mark = OutcomeMarkItem.Build(MARK, 60);
        mark.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(60));
        time.Add(mark);
        var timeText = Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "TimeText");
        timeText.RectTransform.Stretch(64, 0, 8, 0);
        time.Add(timeText);
        row.Add(time);

        _AddBadges(row, Vector2.Zero, new Vector2(340, 22), new Vector2(110, 60));
        var opponentsIcon = Ui.IconChild("\uf0c0", 40, FrameworkStyle.LIGHT_TEXT, "OpponentsImage");
        opponentsIcon.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(480, 22), new Vector2(60));
        row.Add(opponentsIcon);
        row.Add(_Cell("OpponentsEliminatedText", 548, 110, Alignment.MiddleLeft));
        row.Add(_Cell("ScoreText", width - 290, 266, Alignment.MiddleRight));
        row.AddComponent<QuestionDropTarget>();
        row.AddComponent<MobrixQuestionResultItem>();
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
        _timeText = Node.Find(TIME_PANEL + "/TimeText")?.GetComponent<Text>();
        _opponentsEliminatedText = Node.Find("OpponentsEliminatedText")?.GetComponent<Text>();
        _scoreText = Node.Find("ScoreText")?.GetComponent<Text>();
        _backgroundImage = Node.Find(QuestionDropTarget.BACKGROUND)?.GetComponent<Image>();
        _opponentsImage = Node.Find("OpponentsImage")?.GetComponent<Text>();
        _FindMoveWidgets(TIME_PANEL);
    }

    private void _Paint(bool disabledIn)
    {
        var color = _PaintMove(disabledIn);
        foreach (var text in new[] { _questionNumberText, _timeText, _scoreText, _opponentsEliminatedText, _opponentsImage })
        {
            text?.Color = color;
        }

        _backgroundImage?.Color = disabledIn ? DISABLED_BACKGROUND : _BACKGROUND;
    }
}
