using System.Globalization;
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Social;

/// <summary>The level on the statistics screen: a full-width bar filled by the progress towards the next level, the level and the experience gained in it.</summary>
public sealed class LevelItemStatistics : Component
{
    /// <summary>"InnerPanel": the full-width bar.</summary>
    public const string INNER_PANEL = "InnerPanel";

    /// <summary>"ProgressFill": the filled part of the bar.</summary>
    public const string PROGRESS_FILL = "ProgressFill";

    /// <summary>"LevelText".</summary>
    public const string LEVEL_TEXT = "LevelText";

    /// <summary>"ExperienceText".</summary>
    public const string EXPERIENCE_TEXT = "ExperienceText";

    private Node? _progressPanel;
    private Node? _progressFill;
    private Text? _levelText;
    private Text? _xpText;

    /// <summary>Finds the bar and the texts.</summary>
    public void Init()
    {
        _progressPanel = Node.Find(INNER_PANEL);
        _progressFill = Node.Find(INNER_PANEL + "/" + PROGRESS_FILL);
        _levelText = Node.Find(INNER_PANEL + "/" + LEVEL_TEXT)?.GetComponent<Text>();
        _xpText = Node.Find(EXPERIENCE_TEXT)?.GetComponent<Text>();
    }

    /// <summary>Shows the signed-in player's level: the fill as wide as the bar times the progress, "LEVEL n" and the progress text.</summary>
    public void UpdateContent()
    {
        var level = new LevelData(UserManager.Instance.currentUser?.TotalXp ?? 0);
        if (_progressPanel != null && _progressFill != null)
        {
            var width = _progressPanel.RectTransform.SizeDelta.X * level.progressAmount / level.requiredProgressAmount;
            _progressFill.RectTransform.SizeDelta = new Vector2(width, _progressFill.RectTransform.SizeDelta.Y);
        }

        _levelText?.Content = string.Format(CultureInfo.InvariantCulture, SocialTexts.LEVEL_TEXT, level.currentLevel);
        _xpText?.Content = level.progressString;
    }
}
