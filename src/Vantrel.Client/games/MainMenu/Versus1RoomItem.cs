using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>A duel in the game lists: the opponent's picture and name, the round or status, and play, results, accept or rematch.</summary>
public class Versus1RoomItem : RoomItem
{
    /// <summary>Play and results wait for the duel's moves; a room before its second round is played straight from its intro.</summary>
    public const int FIRST_ROUND_WITH_RESULTS = 2;

    /// <summary>The final round.</summary>
    public const int FINAL_ROUND = 3;

    private PlayerIconItem? _playerIconItem;
    private Button? _acceptButton;
    private Button? _rematchButton;
    private string _targetResultsView = string.Empty;

    /// <summary>The view shown once the selected duel's moves have arrived.</summary>
    public string targetResultsView => _targetResultsView;

    /// <summary>Shows the duel; no results view is waited for yet.</summary>
    public override void PrepareForShow(UserRoom userRoom)
    {
        _targetResultsView = string.Empty;
        base.PrepareForShow(userRoom);
    }

    /// <summary>Before the second round: the duel's intro. Later: locks input and loads the moves for the round results.</summary>
    public virtual void HandlePlayButtonClicked()
    {
        _SelectForClick("Versus1PlayButton");
        var room = _userRoom?.RoomOfUser;
        var round = (room?.Round ?? 0) + (_userRoom?.ChooseCategory == true ? 1 : 0);
        if (round < FIRST_ROUND_WITH_RESULTS)
        {
            GameScreens.Show(ViewNames.VERSUS_1_INTRO_VIEW);
            return;
        }

        _LoadMovesFor(ViewNames.VERSUS_1_SUBRESULTS_VIEW);
    }

    /// <summary>Locks input and loads the moves for the duel's results.</summary>
    public virtual void HandleResultsButtonClicked()
    {
        _SelectForClick("Versus1ResultsButton");
        _LoadMovesFor(ViewNames.VERSUS_1_RESULTS_VIEW);
    }

    /// <summary>Opens the answer to the challenge.</summary>
    public virtual void HandleAcceptButtonClicked()
    {
        _SelectForClick("Versus1AcceptButton");
        GameScreens.Show(ViewNames.CHALLENGE_ACCEPTANCE_VIEW);
    }

    /// <summary>Opens the challenge of the same opponent.</summary>
    public virtual void HandleRematchButtonClicked()
    {
        _SelectForClick("Versus1RematchButton");
        GameScreens.Show(ViewNames.CHALLENGE_CONFIRMATION_VIEW);
    }

    /// <summary>The round text: GamesTexts.FINAL_ROUND in the final round; else GamesTexts.ROUND_PREFIX and the round, one further when neither player has open questions and the game goes on.</summary>
    public static string RoundText(UserRoom userRoom)
    {
        ArgumentNullException.ThrowIfNull(userRoom);
        var room = userRoom.RoomOfUser;
        var round = room?.Round ?? 0;
        if (round == FINAL_ROUND)
        {
            return GamesTexts.FINAL_ROUND;
        }

        var anyOpen = userRoom.UserHasOpenQuestions || userRoom.OtherUserHasOpenQuestions;
        var shown = anyOpen || RoomStates.IsFinished(room?.FinshedAt) ? round : round + 1;
        return GamesTexts.ROUND_PREFIX + shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _playerIconItem = Node.Find(RoomItemLayout.PLAYER_ICON)?.GetComponent<PlayerIconItem>();
        _acceptButton = _FindButton(RoomItemLayout.ACCEPT_BUTTON);
        _rematchButton = _FindButton(RoomItemLayout.REMATCH_BUTTON);
        _playerIconItem?.Init();
        _Bind(_playButton, HandlePlayButtonClicked);
        _Bind(_resultsButton, HandleResultsButtonClicked);
        _Bind(_acceptButton, HandleAcceptButtonClicked);
        _Bind(_rematchButton, HandleRematchButtonClicked);
    }

    /// <inheritdoc/>
    protected override void _Classify()
    {
        _roomState = RoomStates.Classify(_userRoom!);
    }

    /// <inheritdoc/>
    protected override void _SetContent()
    {
        base._SetContent();
        _acceptButton?.Node.SetActive(false);
        _rematchButton?.Node.SetActive(false);
        _SetBottomText(string.Empty);
        var userRoom = _userRoom!;
        var opponentName = userRoom.OtherUser?.Username ?? string.Empty;
        _topText?.Content = opponentName;
        switch (_roomState)
        {
            case RoomState.QUESTIONS_AVAILABLE:
            case RoomState.CATEGORIES_AVAILABLE:
                _ShowStatus(RoundText(userRoom), _playButton);
                break;
            case RoomState.NO_OPPONENT:
                _topText?.Content = "Duomir";
                _SetBottomText(GamesTexts.SEARCHING_OPPONENT);
                break;
            case RoomState.WAITING_FOR_ACCEPTANCE:
                _ShowStatus(GamesTexts.CHALLENGE_SENT_STATUS, null);
                break;
            case RoomState.PENDING_INVITATION:
                _ShowStatus(GamesTexts.ACCEPT_CHALLENGE_STATUS, _acceptButton);
                break;
            case RoomState.WAITING_FOR_ROUND_COMPLETION:
            case RoomState.WAITING_FOR_CATEGORY_SELECTION:
                _ShowStatus(RoundText(userRoom), null);
                break;
            case RoomState.COMPLETED:
                _ShowStatus(GamesTexts.SEE_RESULT_STATUS, _resultsButton, timed: false);
                break;
            case RoomState.REMATCH:
                _ShowStatus(GamesTexts.REMATCH_STATUS, _rematchButton, timed: false);
                break;
        }

        if (userRoom.OtherUser == null)
        {
            _ShowNoUser();
        }
        else
        {
            _SetTopText(UserManager.TrimUsernameLong(opponentName));
            _playerIconItem?.UpdateForUser(userRoom.OtherUser, false);
        }
    }

    // A finished duel has no turn left to run out, so the time the server still keeps it would mean nothing to the player.
    private void _ShowStatus(string text, Button? button, bool timed = true)
    {
        _SetBottomText(text);
        if (timed)
        {
            _ShowRemainingTime();
        }

        button?.Node.SetActive(true);
    }

    // A pooled row may have shown a player before: back to the default picture without medals.
    private void _ShowNoUser()
    {
        if (_playerIconItem == null)
        {
            return;
        }

        _playerIconItem.PrepareForShow();
        _playerIconItem.UpdateForNoUser();
        _playerIconItem.HideBadges();
    }

    private void _LoadMovesFor(string viewName)
    {
        ViewsManager.Instance.LockWithLoader();
        _targetResultsView = viewName;

        // The reply comes back to this row alone, even when the list was rebuilt while it was on its way.
        RoomsManager.Instance.GetRoomUserMoves(() => GameScreens.Show(viewName));
    }
}
