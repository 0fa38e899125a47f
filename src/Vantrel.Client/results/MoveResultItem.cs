using System.Numerics;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>Base of the widgets that show one played move on the results and review screens: the outcome's backgrounds and mark (an escape counts as getting through), the multiplier and escape badges, and the faded look of a question after the player went out.</summary>
public abstract class MoveResultItem : Component
{
    /// <summary>White at alpha 128/255: the texts and badges of a question after the player went out.</summary>
    public static readonly Color DISABLED_COLOR = new(1, 1, 1, 0.5019608f);

    /// <summary>"BackgroundCorrect": shown for a correct answer or an escape.</summary>
    public const string BACKGROUND_CORRECT = "BackgroundCorrect";

    /// <summary>"BackgroundIncorrect": shown for a wrong answer.</summary>
    public const string BACKGROUND_INCORRECT = "BackgroundIncorrect";

    /// <summary>"BackgroundDefault": shown for no answer in time, where the widget has one.</summary>
    public const string BACKGROUND_DEFAULT = "BackgroundDefault";

    /// <summary>"Mark": the check, cross or clock beside the outcome.</summary>
    public const string MARK = "Mark";

    /// <summary>"MultiplierUsageItem": the badge of a multiplier answer.</summary>
    public const string MULTIPLIER_USAGE_ITEM = nameof(MultiplierUsageItem);

    /// <summary>"EscapeUsageItem": the badge of an escape with its cost.</summary>
    public const string ESCAPE_USAGE_ITEM = nameof(EscapeUsageItem);

    private readonly List<(Image Image, Color Own)> _backgrounds = [];
    private Image? _backgroundDefault;
    private Image? _backgroundCorrect;
    private Image? _backgroundIncorrect;
    private OutcomeMarkItem? _mark;
    private MultiplierUsageItem? _multiplierUsageItem;
    private EscapeUsageItem? _escapeUsageItem;

    /// <summary>The outcome shown: correct (or escaped), wrong, or no answer in time.</summary>
    public OutcomeMark outcome => _mark?.mark ?? OutcomeMark.None;

    /// <summary>Whether the correct background shows.</summary>
    public bool correctShown => _backgroundCorrect?.Node.ActiveSelf == true;

    /// <summary>Whether the wrong background shows.</summary>
    public bool incorrectShown => _backgroundIncorrect?.Node.ActiveSelf == true;

    /// <summary>Whether the multiplier badge shows.</summary>
    public bool multiplierShown => _multiplierUsageItem?.shown == true;

    /// <summary>The escape badge's percentage, or "" without an escape.</summary>
    public string escapeText => _escapeUsageItem is { shown: true } escape ? escape.percentageText : string.Empty;

    /// <summary>Whether the widget shows the faded look of a question after the player went out.</summary>
    public bool disabled { get; private set; }

    /// <summary>Finds the outcome backgrounds and mark below <paramref name="outcomePath"/> ("" for the widget itself) and the badges, and remembers the backgrounds' own colours.</summary>
    protected void _FindMoveWidgets(string outcomePath)
    {
        var prefix = outcomePath.Length == 0 ? string.Empty : outcomePath + "/";
        _backgroundDefault = Node.Find(prefix + BACKGROUND_DEFAULT)?.GetComponent<Image>();
        _backgroundCorrect = Node.Find(prefix + BACKGROUND_CORRECT)?.GetComponent<Image>();
        _backgroundIncorrect = Node.Find(prefix + BACKGROUND_INCORRECT)?.GetComponent<Image>();
        _backgrounds.Clear();
        foreach (var image in new[] { _backgroundDefault, _backgroundCorrect, _backgroundIncorrect })
        {
            if (image != null)
            {
                _backgrounds.Add((image, image.Color));
            }
        }

        _mark = Node.Find(prefix + MARK)?.GetComponent<OutcomeMarkItem>();
        _multiplierUsageItem = Node.Find(MULTIPLIER_USAGE_ITEM)?.GetComponent<MultiplierUsageItem>();
        _multiplierUsageItem?.Init();
        _escapeUsageItem = Node.Find(ESCAPE_USAGE_ITEM)?.GetComponent<EscapeUsageItem>();
        _escapeUsageItem?.Init();
    }

    /// <summary>Hides the multiplier badge, as before any move is shown.</summary>
    protected void _HideMultiplier() => _multiplierUsageItem?.PrepareForShow(false);

    /// <summary>Shows a move's outcome (one background, none for no answer in time without a default one) and mark, and the multiplier badge exactly when it was used; the escape badge hides.</summary>
    protected void _ShowMove(UserMove move)
    {
        var mark = MoveOutcome.MarkOf(move);
        _backgroundDefault?.Node.SetActive(mark == OutcomeMark.Late);
        _backgroundCorrect?.Node.SetActive(mark == OutcomeMark.Correct);
        _backgroundIncorrect?.Node.SetActive(mark == OutcomeMark.Incorrect);
        _mark?.Show(mark);
        _multiplierUsageItem?.PrepareForShow(move.JokerUsed);
        _escapeUsageItem?.DisplayHidden();
    }

    /// <summary>Shows the escape badge with its cost in per cent.</summary>
    protected void _ShowEscape(int percentage) => _escapeUsageItem?.DisplayWithPercentage(percentage);

    /// <summary>The plain or the faded look of the outcome backgrounds, mark and badges; <paramref name="disabledBackground"/>, when given, colours the faded backgrounds instead of their own colours faded. Returns the colour of the widget's texts.</summary>
    protected Color _PaintMove(bool disabledIn, Color? disabledBackground = null)
    {
        disabled = disabledIn;
        var tint = disabledIn ? DISABLED_COLOR : Color.White;
        foreach (var (image, own) in _backgrounds)
        {
            image.Color = disabledIn && disabledBackground is { } background ? background : own * tint;
        }

        _mark?.Tint(tint);
        _multiplierUsageItem?.DisplayDisabled(tint);
        _escapeUsageItem?.DisplayDisabled(tint);
        return tint;
    }

    /// <summary>An outcome background of the given colour and corner radius filling its parent, hidden.</summary>
    protected static Node _OutcomeBackground(string name, Color color, float radius)
    {
        var layer = Ui.Stretched(name);
        Ui.AddImage(layer, color, radius, raycastTarget: false);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>Both badges of <paramref name="size"/>, stacked at one place of <paramref name="parent"/>: a move has the multiplier or an escape, never both.</summary>
    protected static void _AddBadges(Node parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var badge in new[] { MultiplierUsageItem.BuildLayout(size, MULTIPLIER_USAGE_ITEM), EscapeUsageItem.BuildLayout(size, ESCAPE_USAGE_ITEM) })
        {
            badge.RectTransform.Place(anchor, anchor, position, size);
            parent.Add(badge);
        }
    }
}
