using Vantrel.Client.Games;
using Vantrel.Protocol;

namespace Vantrel.Client.Quiz;

public sealed partial class QuizManager
{
    /// <summary>Adds each of the player's moves in order to the current game, counting multipliers, escapes and points.</summary>
    public void AddEarlierUserMoves(IEnumerable<UserMove> userMoves)
    {
        ArgumentNullException.ThrowIfNull(userMoves);
        foreach (var move in userMoves)
        {
            _AddEarlierUserMove(move);
        }
    }

    /// <summary>Moves the player has made in this game, or, for <paramref name="currentRoundOnly"/> in a duel, those beyond the completed rounds (negative until the earlier rounds' moves are loaded).</summary>
    public int GetAnsweredQuestionsAmount(bool currentRoundOnly) =>
        _earlierUserMoves.Count - _FirstMoveIndex(currentRoundOnly);

    /// <summary>Moves whose given answer equals the correct answer the server reported, counted from the current duel round's first question for <paramref name="currentRoundOnly"/>.</summary>
    public int GetCorrectlyAnsweredQuestionsAmount(bool currentRoundOnly)
    {
        var count = 0;
        for (var i = Math.Max(0, _FirstMoveIndex(currentRoundOnly)); i < _earlierUserMoves.Count; i++)
        {
            var move = _earlierUserMoves[i];
            if (move.CorrectAnswer is { } correct && correct == move.GivenAnswer)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Adds one move of the player: a multiplier or escape used is counted, its points join the score, and it is appended to the moves.</summary>
    public void _AddEarlierUserMove(UserMove userMove)
    {
        ArgumentNullException.ThrowIfNull(userMove);
        if (userMove.JokerUsed)
        {
            _usedMultipliersAmount++;
        }

        if (userMove.EscapeUsed)
        {
            _usedEscapesAmount++;
        }

        _score += userMove.ScoreForQuestion;
        _earlierUserMoves.Add(userMove);
    }

    // The index of the current duel round's first move, or 0 for the whole game.
    private static int _FirstMoveIndex(bool currentRoundOnly)
    {
        var room = RoomsManager.Instance.selectedRoom;
        if (!currentRoundOnly || room?.RoomType != RoomType.Versus1)
        {
            return 0;
        }

        return QUESTIONS_PER_VERSUS_1_ROUND * Math.Max(0, room.Round - 1);
    }

    private void _HandleAnswerSubmitted(SubmitQuestionResponse response)
    {
        _TakeSessionToken(response.SessionToken);
        _currentStatus = response;
        if (response.Move is { } move)
        {
            _AddEarlierUserMove(move);
        }

        if (RoomsManager.Instance.selectedRoom?.RoomType == RoomType.MobrixSolo)
        {
            _opponentsLeftAmount -= response.Move?.UsersEliminated ?? 0;
            _currentQuestionNumber++;
            _currentCategory = response.NextCategory;
        }

        OnAnswerSubmitted?.Invoke();
    }

    private void _HandleMobrixGameState(GetMobrixSoloRoomStateResponse response)
    {
        _currentCategory = response.CurrentCategory;
        _currentQuestionNumber = response.CurrentQuestionNumber;
        _usedEscapesAmount = ESCAPES_PER_MOBRIX_SOLO_GAME - response.EscapesLeft;
        _usedMultipliersAmount = MULTIPLIERS_PER_MOBRIX_SOLO_GAME - response.JokersLeft;
        _opponentsLeftAmount = response.OpponentsLeft;
        _isUserEliminated = response.IsUserEliminated;
        _TakeQuestion(response.CurrentQuestion);
        OnMobrixGameStateReceived?.Invoke();
    }
}
