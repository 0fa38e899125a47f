using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>A row's duel record against its player ("Onderling 3 – 2") from the statistics the quiz manager holds; tapping it opens the statistics at that opponent. Hidden when the two never finished a duel.</summary>
public sealed class HeadToHeadItem : Component
{
    /// <summary>Node and click name of the record.</summary>
    public const string HEAD_TO_HEAD_BUTTON = "HeadToHeadButton";

    private User? _opponent;
    private Button? _button;
    private Text? _text;

    /// <summary>The record shown, or null when hidden.</summary>
    public VersusPlayerStat? record { get; private set; }

    /// <summary>The duel record against <paramref name="opponent"/>, or null when the statistics hold none with a decided duel.</summary>
    public static VersusPlayerStat? RecordAgainst(User? opponent)
    {
        var stats = QuizManager.Instance.stats?.VersusPlayerStats;
        var found = opponent == null ? null : stats?.Find(s => s.Opponent?.ID == opponent.ID);
        return found is { } stat && stat.PlayerWon + stat.OpponentWon > 0 ? stat : null;
    }

    /// <summary>Shows the record against <paramref name="opponent"/> from the current statistics, or hides it.</summary>
    public void Show(User? opponent)
    {
        _Find();
        _opponent = opponent;
        record = RecordAgainst(opponent);
        Node.SetActive(record != null);
        if (record != null)
        {
            _text?.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, SocialTexts.HEAD_TO_HEAD, record.PlayerWon, record.OpponentWon);
        }
    }

    /// <summary>Opens the statistics scrolled to this opponent, coming back to the current screen.</summary>
    public void HandleHeadToHeadButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData(HEAD_TO_HEAD_BUTTON);
        if (_opponent != null)
        {
            StatisticsView.ShowForOpponent(_opponent.ID);
        }
    }

    private void _Find()
    {
        if (_button != null)
        {
            return;
        }

        _button = Node.GetComponent<Button>();
        _text = Node.Find("Text")?.GetComponent<Text>();
        if (_button != null)
        {
            _button.OnClick += HandleHeadToHeadButtonClicked;
        }
    }
}
