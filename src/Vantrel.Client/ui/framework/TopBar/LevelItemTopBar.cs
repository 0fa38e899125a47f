using Vantrel.Client.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>The signed-in player's level and progress bar in the top bar.</summary>
public sealed class LevelItemTopBar : Component
{
    /// <summary>Prefix of the level text.</summary>
    public const string LEVEL_TEXT_PREFIX = "LEVEL ";

    private Node? _innerPanel;
    private Node? _progressFill;
    private Text? _levelText;

    /// <summary>The level text shown now.</summary>
    public string levelText => _levelText?.Content ?? string.Empty;

    /// <summary>The fill's share of the bar width (0 to below 1).</summary>
    public float fillFraction => _progressFill?.RectTransform.AnchorMax.X ?? 0;

    /// <summary>Finds "InnerPanel", "InnerPanel/ProgressFill" and "InnerPanel/LevelText".</summary>
    public void Init()
    {
        _innerPanel = Node.Find("InnerPanel");
        _progressFill = Node.Find("InnerPanel/ProgressFill");
        _levelText = Node.Find("InnerPanel/LevelText")?.GetComponent<Text>();
    }

    /// <summary>Hides the widget, or shows it refreshed from the signed-in player's total experience.</summary>
    public void ToggleVisibility(bool visible)
    {
        Node.SetActive(visible);
        if (visible)
        {
            UpdateForTotalXp(ClientContext.Instance.Session.CurrentUserTotalXp ?? 0);
        }
    }

    /// <summary>Shows "LEVEL n" and fills the bar by the progress within the level.</summary>
    public void UpdateForTotalXp(int totalXp)
    {
        var data = new LevelData(totalXp);
        if (_levelText != null)
        {
            _levelText.Content = LEVEL_TEXT_PREFIX + data.currentLevel;
        }

        if (_progressFill != null && _innerPanel != null)
        {
            // The fill keeps its height; its width is the bar's width times progress / required,
            // expressed as an anchor so it holds at any canvas size.
            var fill = _progressFill.RectTransform;
            fill.SetAnchors(new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2((float)data.progressAmount / data.requiredProgressAmount, 1));
            fill.SetOffsets(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        }
    }
}
