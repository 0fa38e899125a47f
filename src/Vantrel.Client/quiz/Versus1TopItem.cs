using System.Globalization;
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The duel question screen's header: both players with picture, level and name, and the round between them.</summary>
public sealed class Versus1TopItem : Component
{
    /// <summary>"RoundText".</summary>
    public const string ROUND_TEXT = "RoundText";

    /// <summary>"PlayerNameText".</summary>
    public const string PLAYER_NAME_TEXT = DuelPlayers.PLAYER_NAME_TEXT;

    /// <summary>"OpponentNameText".</summary>
    public const string OPPONENT_NAME_TEXT = DuelPlayers.OPPONENT_NAME_TEXT;

    /// <summary>"PlayerIconItemPlayer".</summary>
    public const string PLAYER_ICON_ITEM_PLAYER = DuelPlayers.PLAYER_ICON_ITEM_PLAYER;

    /// <summary>"PlayerIconItemOpponent".</summary>
    public const string PLAYER_ICON_ITEM_OPPONENT = DuelPlayers.PLAYER_ICON_ITEM_OPPONENT;

    private const float _ICON_SIDE = 112;
    private const float _NAME_WIDTH = 300;

    private Text? _roundText;
    private DuelPlayers? _players;

    /// <summary>The round text shown.</summary>
    public string roundText => _roundText?.Content ?? string.Empty;

    /// <summary>The player's name shown.</summary>
    public string playerName => _players?.playerName ?? string.Empty;

    /// <summary>The opponent's name shown.</summary>
    public string opponentName => _players?.opponentName ?? string.Empty;

    /// <summary>The round label: "Finale" for the final, else "Ronde " and the number.</summary>
    public static string RoundLabel(int roundNumber) =>
        roundNumber == QuizManager.FINALE_ROUND_NUMBER ? QuizTexts.FINALE : QuizTexts.ROUND_PREFIX + roundNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Finds the texts and both player icons and initialises the icons.</summary>
    public void Init()
    {
        _roundText = Node.Find(ROUND_TEXT)?.GetComponent<Text>();
        _players = DuelPlayers.Find(Node);
    }

    /// <summary>Shows the signed-in player and the selected duel's opponent (default pictures until theirs arrive, names trimmed and shortened to fit) and the round.</summary>
    public void PrepareForShow(int roundNumber)
    {
        var player = UserManager.Instance.currentUser;
        var opponent = RoomsManager.Instance.selectedUserRoom?.OtherUser;
        _players?.ShowUsers(player, opponent, _NAME_WIDTH);

        UpdateRoundText(roundNumber);
    }

    /// <summary>Shows the round's label.</summary>
    public void UpdateRoundText(int roundNumber) => _roundText?.Content = RoundLabel(roundNumber);

    /// <summary>Passes on to both player icons.</summary>
    public void Show() => _players?.Show();

    /// <summary>Passes on to both player icons.</summary>
    public void Hide() => _players?.Hide();

    /// <summary>Passes on to both player icons.</summary>
    public void HandleHideAnimationCompleted() => _players?.HandleHideAnimationCompleted();

    /// <summary>The header of the content width: the player left, the opponent right, the round in the middle.</summary>
    public static Node BuildLayout(float width, float height, string name = "Versus1TopItem")
    {
        var item = new Node(name);
        item.RectTransform.SizeDelta = new Vector2(width, height);
        var player = PlayerIconItem.BuildLayout(_ICON_SIDE, PLAYER_ICON_ITEM_PLAYER);
        player.RectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(16, 0), new Vector2(_ICON_SIDE));
        item.Add(player);
        var opponent = PlayerIconItem.BuildLayout(_ICON_SIDE, PLAYER_ICON_ITEM_OPPONENT);
        opponent.RectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-16, 0), new Vector2(_ICON_SIDE));
        item.Add(opponent);
        var playerName = Ui.Placed(PLAYER_NAME_TEXT, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(_NAME_WIDTH, 44));
        Ui.AddText(playerName, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true);
        item.Add(playerName);
        var opponentName = Ui.Placed(OPPONENT_NAME_TEXT, new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(_NAME_WIDTH, 44));
        Ui.AddText(opponentName, string.Empty, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleRight, heavy: true);
        item.Add(opponentName);
        var round = Ui.Placed(ROUND_TEXT, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 80));
        Ui.AddText(round, string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.PRIMARY, heavy: true);
        item.Add(round);
        item.AddComponent<Versus1TopItem>();
        return item;
    }
}
