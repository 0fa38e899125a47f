/*
 * Fills one row of the opponents list from a duel record. Versus1StatisticsListItem creates the
 * row, parents it and calls Init, then calls ShowAsBottomItem on the last row only. The texts are
 * written once per Init, so a later change to the record does not show until Init runs again.
 */
using System.Globalization;
using Vantrel.Client.Account;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>One duel opponent on the statistics screen: picture, name, and the duels won by each side.</summary>
public sealed class Versus1StatisticsItem : Component
{
    /// <summary>"PlayerIconItem".</summary>
    public const string PLAYER_ICON = "PlayerIconItem";

    /// <summary>"OpponentNameText".</summary>
    public const string OPPONENT_NAME_TEXT = "OpponentNameText";

    /// <summary>"PlayerWinsAmountPanel".</summary>
    public const string PLAYER_WINS_PANEL = "PlayerWinsAmountPanel";

    /// <summary>"PlayerWinsAmountText".</summary>
    public const string PLAYER_WINS_TEXT = "PlayerWinsAmountText";

    /// <summary>"OpponentWinsAmountPanel".</summary>
    public const string OPPONENT_WINS_PANEL = "OpponentWinsAmountPanel";

    /// <summary>"OpponentWinsAmountText".</summary>
    public const string OPPONENT_WINS_TEXT = "OpponentWinsAmountText";

    /// <summary>The background picture of the last row.</summary>
    public Texture? bottomItemSprite;

    /// <summary>
    /// These four are looked up by the first Init; one whose node or component is missing stays
    /// null, and that part of the row is skipped.
    /// </summary>
    private PlayerIconItem? _playerIconItem;
    private Text? _opponentNameText;
    private Text? _playerWinsAmountText;
    private Text? _opponentWinsAmountText;

    /// <summary>The record shown.</summary>
    public VersusPlayerStat? versusPlayerStat { get; private set; }

    /// <summary>Shows one opponent's record.</summary>
    public void Init(VersusPlayerStat versusPlayerStat)
    {
        ArgumentNullException.ThrowIfNull(versusPlayerStat);
        // Kept because RowOf compares this record's opponent ID to find the row to scroll to.
        this.versusPlayerStat = versusPlayerStat;
        // The lookups run only while a field is null, so a repeated Init reuses what was found and
        // just replaces the content.
        _playerIconItem ??= Node.Find(PLAYER_ICON)?.GetComponent<PlayerIconItem>();
        _opponentNameText ??= Node.Find(OPPONENT_NAME_TEXT)?.GetComponent<Text>();
        _playerWinsAmountText ??= Node.Find(PLAYER_WINS_PANEL + "/" + PLAYER_WINS_TEXT)?.GetComponent<Text>();
        _opponentWinsAmountText ??= Node.Find(OPPONENT_WINS_PANEL + "/" + OPPONENT_WINS_TEXT)?.GetComponent<Text>();
        var opponent = versusPlayerStat.Opponent ?? new User();
        _opponentNameText?.Content = UserManager.TrimUsernameLong(opponent.Username ?? string.Empty);
        // Invariant culture keeps the number's format independent of the device's language.
        _playerWinsAmountText?.Content = versusPlayerStat.PlayerWon.ToString(CultureInfo.InvariantCulture);
        _opponentWinsAmountText?.Content = versusPlayerStat.OpponentWon.ToString(CultureInfo.InvariantCulture);
        _playerIconItem?.UpdateForUser(opponent, false);
    }

    /// <summary>Gives the row the background of the last row.</summary>
    public void ShowAsBottomItem() => Node.Find(FriendItem.BACKGROUND)?.GetComponent<Image>()?.Texture = bottomItemSprite;
}
