using System.Globalization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>One question of the round in the progress row: its number, bright when answered or being played, faint otherwise, with the outcome's mark once played.</summary>
public sealed class ProgressItem : Component
{
    /// <summary>"ProgressText": the question's number.</summary>
    public const string PROGRESS_TEXT = "ProgressText";

    /// <summary>"Mark": the outcome of the question once played.</summary>
    public const string MARK = "Mark";

    /// <summary>The colour of a question answered or being played.</summary>
    public static readonly Color _answeredColor = new(1, 1, 1, 1);

    /// <summary>The colour of a question still to come.</summary>
    public static readonly Color _unansweredColor = new(1, 1, 1, 64 / 255f);

    private Text? _progressText;
    private Image? _image;
    private OutcomeMarkItem? _mark;
    private bool _answered;

    /// <summary>True when the item shows answered.</summary>
    public bool answered => _answered;

    /// <summary>The outcome mark shown now.</summary>
    public OutcomeMark mark => _mark?.mark ?? OutcomeMark.None;

    /// <summary>The number shown.</summary>
    public string progressText => _progressText?.Content ?? string.Empty;

    /// <summary>Finds the widgets and shows the 1-based <paramref name="number"/>, without a mark.</summary>
    public void Init(int number)
    {
        _progressText = Node.Find(PROGRESS_TEXT)?.GetComponent<Text>();
        _image = Node.GetComponent<Image>();
        _mark = Node.Find(MARK)?.GetComponent<OutcomeMarkItem>();
        _progressText?.Content = number.ToString(CultureInfo.InvariantCulture);
        ShowMark(OutcomeMark.None);
    }

    /// <summary>The bright look.</summary>
    public void ShowAnswered() => _Paint(true);

    /// <summary>The faint look.</summary>
    public void ShowUnanswered() => _Paint(false);

    /// <summary>Shows the outcome of the question's move, or none.</summary>
    public void ShowMark(OutcomeMark markIn) => _mark?.Show(markIn);

    private void _Paint(bool answeredIn)
    {
        _answered = answeredIn;
        var color = answeredIn ? _answeredColor : _unansweredColor;
        _image?.Color = color;
        _progressText?.Color = answeredIn ? UI.Framework.FrameworkStyle.DARK_TEXT : UI.Framework.FrameworkStyle.LIGHT_TEXT;
    }
}
