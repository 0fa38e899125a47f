using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>Derives the state of a game from this player's point of view, which decides its list, label, button and order.</summary>
public static class RoomStates
{
    /// <summary>The state of <paramref name="userRoom"/>: duels by finish, opponent, acceptance, open questions and category turn; solo games by whether they (and for the legacy game the player) have finished.</summary>
    public static RoomState Classify(UserRoom userRoom)
    {
        ArgumentNullException.ThrowIfNull(userRoom);
        var room = userRoom.RoomOfUser;
        var gameFinished = IsFinished(room?.FinshedAt);
        switch (room?.RoomType)
        {
            case RoomType.MobrixLegacy:
                return gameFinished ? RoomState.COMPLETED
                    : IsFinished(userRoom.UserFinishedAt) ? RoomState.WAITING_FOR_ROUND_COMPLETION
                    : RoomState.QUESTIONS_AVAILABLE;
            case RoomType.MobrixSolo:
                return gameFinished ? RoomState.COMPLETED : RoomState.QUESTIONS_AVAILABLE;
            default:
                return ClassifyDuel(userRoom, gameFinished);
        }
    }

    /// <summary>True when a date text says something happened: neither null nor empty.</summary>
    public static bool IsFinished(string? dateText) => !string.IsNullOrEmpty(dateText);

    // A room of no known type is listed by the duel rules, the game the client knows best.
    private static RoomState ClassifyDuel(UserRoom userRoom, bool gameFinished)
    {
        if (gameFinished)
        {
            return userRoom.OtherUser == null ? RoomState.CLOSED_WITHOUT_OPPONENT
                : userRoom.HasSeenResult ? RoomState.REMATCH
                : RoomState.COMPLETED;
        }

        if (userRoom.OtherUser == null)
        {
            return RoomState.NO_OPPONENT;
        }

        if (!userRoom.UserHasAccepted)
        {
            return RoomState.PENDING_INVITATION;
        }

        if (!userRoom.OtherUserHasAccepted)
        {
            return RoomState.WAITING_FOR_ACCEPTANCE;
        }

        if (userRoom.UserHasOpenQuestions)
        {
            return RoomState.QUESTIONS_AVAILABLE;
        }

        if (userRoom.OtherUserHasOpenQuestions)
        {
            return RoomState.WAITING_FOR_ROUND_COMPLETION;
        }

        return userRoom.ChooseCategory ? RoomState.CATEGORIES_AVAILABLE : RoomState.WAITING_FOR_CATEGORY_SELECTION;
    }
}
