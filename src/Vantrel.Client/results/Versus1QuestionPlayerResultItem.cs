using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>One player's answer to one duel question: seconds left on a green or red background, the points, the multiplier badge and the outcome's mark.</summary>
public sealed class Versus1QuestionPlayerResultItem : PartsComponent
{
    /// <summary>Digits a question's score is padded to.</summary>
    public const int _SCORE_DIGITS_VERSUS_1 = Versus1Scores.SCORE_DIGITS;

    /// <summary>"TimePanel/TimeText".</summary>
    public const string TIME_TEXT = "TimePanel/TimeText";

    /// <summary>"ScoreText".</summary>
    public const string SCORE_TEXT = "ScoreText";

    /// <summary>"TimePanel/BackgroundCorrect".</summary>
    public const string BACKGROUND_CORRECT = "TimePanel/BackgroundCorrect";

    /// <summary>"TimePanel/BackgroundIncorrect".</summary>
    public const string BACKGROUND_INCORRECT = "TimePanel/BackgroundIncorrect";

    /// <summary>"MultiplierUsageItem".</summary>
    public const string MULTIPLIER_USAGE_ITEM = "MultiplierUsageItem";

    /// <summary>"Mark": the outcome's check, cross or clock.</summary>
    public const string MARK = "Mark";

    /// <summary>Width of one player's half of a question row.</summary>
    public const float WIDTH = 400;

    /// <summary>Height of a question row.</summary>
    public const float HEIGHT = 72;

    private Text? _timeText;
    private Text? _scoreText;
    private Node? _backgroundCorrect;
    private Node? _backgroundIncorrect;
    private MultiplierUsageItem? _multiplierUsageItem;
    private OutcomeMarkItem? _mark;

    /// <summary>The seconds-left text.</summary>
    public string timeText => _timeText?.Content ?? string.Empty;

    /// <summary>The score text.</summary>
    public string scoreText => _scoreText?.Content ?? string.Empty;

    /// <summary>True when the green background shows.</summary>
    public bool correctShown => _backgroundCorrect?.ActiveSelf == true;

    /// <summary>True when the red background shows.</summary>
    public bool incorrectShown => _backgroundIncorrect?.ActiveSelf == true;

    /// <summary>True when the multiplier badge shows.</summary>
    public bool multiplierShown => _multiplierUsageItem?.shown == true;

    /// <summary>The outcome mark shown.</summary>
    public OutcomeMark mark => _mark?.mark ?? OutcomeMark.None;

    /// <summary>Shows the move: the multiplier, the seconds left, the padded score, and green for a correct answer, red for a wrong one, neither without an answer; no move shows nothing.</summary>
    public void PrepareForShow(UserMove? userMove)
    {
        _FindPartsOnce();
        _multiplierUsageItem?.PrepareForShow(userMove?.JokerUsed == true);
        _timeText?.Content = userMove == null ? string.Empty : Versus1Scores.TimeLeftText(userMove.TimeTaken);
        _scoreText?.Content = userMove == null ? string.Empty : Versus1Scores.ScoreText(userMove.ScoreForQuestion);
        var answered = userMove != null && userMove.GivenAnswer != '-';
        var correct = answered && userMove!.CorrectAnswer is { } c && c == userMove.GivenAnswer;
        _backgroundCorrect?.SetActive(answered && correct);
        _backgroundIncorrect?.SetActive(answered && !correct);
        _mark?.Show(Versus1Scores.MarkOf(userMove));
    }

    /// <summary>One player's half of a question row; the opponent's half is <paramref name="mirrored"/>, its mark on the outer right.</summary>
    public static Node BuildLayout(string name, bool mirrored)
    {
        var item = new Node(name);
        item.RectTransform.SizeDelta = new Vector2(WIDTH, HEIGHT);
        float x = 0;
        Node Next(Node node, float width)
        {
            var left = mirrored ? WIDTH - x - width : x;
            node.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(width, node.RectTransform.SizeDelta.Y));
            x += width + 12;
            item.Add(node);
            return node;
        }

        var mark = OutcomeMarkItem.Build(MARK, 52);
        Next(mark, 52);
        var time = new Node("TimePanel");
        time.RectTransform.SizeDelta = new Vector2(112, 56);
        Ui.AddImage(time, new Engine.Mathematics.Color(0.9f, 0.9f, 0.95f, 1), 28, raycastTarget: false);
        var good = Ui.Stretched("BackgroundCorrect");
        Ui.AddImage(good, FrameworkStyle.POSITIVE, 28, raycastTarget: false);
        time.Add(good);
        var bad = Ui.Stretched("BackgroundIncorrect");
        Ui.AddImage(bad, FrameworkStyle.NEGATIVE, 28, raycastTarget: false);
        time.Add(bad);
        time.Add(Ui.TextChild(string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, name: "TimeText"));
        Next(time, 112);
        var score = new Node(SCORE_TEXT);
        score.RectTransform.SizeDelta = new Vector2(110, 56);
        Ui.AddText(score, string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleCenter, heavy: true);
        Next(score, 110);
        Next(MultiplierUsageItem.BuildLayout(new Vector2(76, 44), MULTIPLIER_USAGE_ITEM), 76);
        item.AddComponent<Versus1QuestionPlayerResultItem>();
        return item;
    }

    /// <inheritdoc/>
    protected override void _FindParts()
    {
        _timeText = Node.Find(TIME_TEXT)?.GetComponent<Text>();
        _scoreText = Node.Find(SCORE_TEXT)?.GetComponent<Text>();
        _backgroundCorrect = Node.Find(BACKGROUND_CORRECT);
        _backgroundIncorrect = Node.Find(BACKGROUND_INCORRECT);
        _multiplierUsageItem = Node.Find(MULTIPLIER_USAGE_ITEM)?.GetComponent<MultiplierUsageItem>();
        _multiplierUsageItem?.Init();
        _mark = Node.Find(MARK)?.GetComponent<OutcomeMarkItem>();
    }
}
