using Vantrel.Client.Account;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

/// <summary>The two players of a duel wherever a screen shows them face to face: each one's picture and name, under the same child names.</summary>
public sealed class DuelPlayers
{
    /// <summary>"PlayerNameText".</summary>
    public const string PLAYER_NAME_TEXT = "PlayerNameText";

    /// <summary>"OpponentNameText".</summary>
    public const string OPPONENT_NAME_TEXT = "OpponentNameText";

    /// <summary>"PlayerIconItemPlayer".</summary>
    public const string PLAYER_ICON_ITEM_PLAYER = "PlayerIconItemPlayer";

    /// <summary>"PlayerIconItemOpponent".</summary>
    public const string PLAYER_ICON_ITEM_OPPONENT = "PlayerIconItemOpponent";

    private readonly Text? _playerNameText;
    private readonly Text? _opponentNameText;

    private DuelPlayers(Node node)
    {
        _playerNameText = node.Find(PLAYER_NAME_TEXT)?.GetComponent<Text>();
        _opponentNameText = node.Find(OPPONENT_NAME_TEXT)?.GetComponent<Text>();
        playerIcon = node.Find(PLAYER_ICON_ITEM_PLAYER)?.GetComponent<PlayerIconItem>();
        opponentIcon = node.Find(PLAYER_ICON_ITEM_OPPONENT)?.GetComponent<PlayerIconItem>();
        playerIcon?.Init();
        opponentIcon?.Init();
    }

    /// <summary>The player's picture.</summary>
    public PlayerIconItem? playerIcon { get; }

    /// <summary>The opponent's picture.</summary>
    public PlayerIconItem? opponentIcon { get; }

    /// <summary>The player's name as shown.</summary>
    public string playerName => _playerNameText?.Content ?? string.Empty;

    /// <summary>The opponent's name as shown.</summary>
    public string opponentName => _opponentNameText?.Content ?? string.Empty;

    /// <summary>Finds both players' pictures and names below <paramref name="node"/> and initialises the pictures.</summary>
    public static DuelPlayers Find(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new DuelPlayers(node);
    }

    /// <summary>Shows <paramref name="player"/> and <paramref name="opponent"/>: default pictures until theirs arrive, names trimmed and shortened to <paramref name="nameWidth"/>.</summary>
    public void ShowUsers(User? player, User? opponent, float nameWidth)
    {
        PlayerIconItem.ShowPlayer(playerIcon, _playerNameText, player, nameWidth);
        PlayerIconItem.ShowPlayer(opponentIcon, _opponentNameText, opponent, nameWidth);
    }

    /// <summary>Passes on to both pictures.</summary>
    public void Show()
    {
        playerIcon?.Show();
        opponentIcon?.Show();
    }

    /// <summary>Passes on to both pictures.</summary>
    public void Hide()
    {
        playerIcon?.Hide();
        opponentIcon?.Hide();
    }

    /// <summary>Passes on to both pictures.</summary>
    public void HandleHideAnimationCompleted()
    {
        playerIcon?.HandleHideAnimationCompleted();
        opponentIcon?.HandleHideAnimationCompleted();
    }
}
