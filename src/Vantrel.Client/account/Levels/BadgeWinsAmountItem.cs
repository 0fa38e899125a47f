using System.Globalization;
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

/// <summary>A row of the statistics screen: a badge threshold of solo-game victories and how many are still missing, or a check mark.</summary>
public sealed class BadgeWinsAmountItem : Component
{
    /// <summary>"Checkmark": shown once the threshold is reached.</summary>
    public const string CHECKMARK = "Checkmark";

    /// <summary>"ThresholdText": the threshold, "n keer eerste".</summary>
    public const string THRESHOLD_TEXT = "ThresholdText";

    /// <summary>"ProgressText": "(nog k)" while the threshold is not reached.</summary>
    public const string PROGRESS_TEXT = "ProgressText";

    private const float _ROW_HEIGHT = 96;

    private Node? _checkmark;
    private Text? _thresholdText;
    private Text? _progressText;
    private int _requiredWinsAmount;

    /// <summary>The victories this row asks for.</summary>
    public int requiredWinsAmount => _requiredWinsAmount;

    /// <summary>Finds the children and shows the threshold as "n keer eerste".</summary>
    public void Init(int requiredWinsAmount)
    {
        _checkmark = Node.Find(CHECKMARK);
        _thresholdText = Node.Find(THRESHOLD_TEXT)?.GetComponent<Text>();
        _progressText = Node.Find(PROGRESS_TEXT)?.GetComponent<Text>();
        _requiredWinsAmount = requiredWinsAmount;
        if (_thresholdText != null)
        {
            _thresholdText.Content = requiredWinsAmount.ToString(CultureInfo.InvariantCulture) + AccountTexts.BADGE_THRESHOLD_SUFFIX;
        }
    }

    /// <summary>Below the threshold shows "(nog k)" and hides the check mark; at or above it shows only the check mark.</summary>
    public void UpdateForWinsAmount(int winsAmount)
    {
        var reached = winsAmount >= _requiredWinsAmount;
        _checkmark?.SetActive(reached);
        if (_progressText == null)
        {
            return;
        }

        _progressText.Node.SetActive(!reached);
        if (!reached)
        {
            _progressText.Content = string.Format(CultureInfo.InvariantCulture, AccountTexts.BADGE_WINS_TO_GO, _requiredWinsAmount - winsAmount);
        }
    }

    /// <summary>Builds a row named "BadgeWinsAmountItem": threshold on the left, progress or check mark on the right, in card text colours.</summary>
    public static Node BuildLayout(string name = nameof(BadgeWinsAmountItem))
    {
        var row = new Node(name);
        row.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        row.RectTransform.SetOffsets(Vector2.Zero, new Vector2(0, _ROW_HEIGHT));
        row.Add(Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, name: THRESHOLD_TEXT));
        var progress = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleRight, name: PROGRESS_TEXT);
        row.Add(progress);
        var check = Ui.Placed(CHECKMARK, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(_ROW_HEIGHT));
        check.Add(Ui.IconChild(FrameworkStyle.ICON_SAVE, 56, FrameworkStyle.POSITIVE));
        check.SetActive(false);
        row.Add(check);
        row.AddComponent<BadgeWinsAmountItem>();
        return row;
    }
}
