/*
 * Derives one state from a listed game's flags by testing them in a fixed order, where the first
 * match wins. The two solo kinds are settled by finish times alone; the others go on through
 * opponent, acceptance, open questions and category choice.
 */
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.Games.Support;

/// <summary>The game client's classification of a listed game, so tests can check which state the server's flags produce.</summary>
public static class RoomStates
{
    /// <summary>The state the client derives from a listed game.</summary>
    public static RoomState Of(UserRoom room)
    {
        var r = room.RoomOfUser!;
        if (r.RoomType == RoomType.MobrixSolo)
        {
            return Finished(r.FinshedAt) ? RoomState.COMPLETED : RoomState.QUESTIONS_AVAILABLE;
        }
        if (r.RoomType == RoomType.MobrixLegacy)
        {
            return Finished(r.FinshedAt) ? RoomState.COMPLETED
                : Finished(room.UserFinishedAt) ? RoomState.WAITING_FOR_ROUND_COMPLETION : RoomState.QUESTIONS_AVAILABLE;
        }
        // This comes before the invitation checks, so a finished game never shows as still waiting
        // for someone.
        if (Finished(r.FinshedAt))
        {
            return room.OtherUser is null ? RoomState.CLOSED_WITHOUT_OPPONENT : room.HasSeenResult ? RoomState.REMATCH : RoomState.COMPLETED;
        }
        if (room.OtherUser is null)
        {
            return RoomState.NO_OPPONENT;
        }
        // When neither side has accepted, the player's own pending invitation wins.
        if (!room.UserHasAccepted)
        {
            return RoomState.PENDING_INVITATION;
        }
        if (!room.OtherUserHasAccepted)
        {
            return RoomState.WAITING_FOR_ACCEPTANCE;
        }
        if (room.UserHasOpenQuestions)
        {
            return RoomState.QUESTIONS_AVAILABLE;
        }
        if (room.OtherUserHasOpenQuestions)
        {
            return RoomState.WAITING_FOR_ROUND_COMPLETION;
        }
        return room.ChooseCategory ? RoomState.CATEGORIES_AVAILABLE : RoomState.WAITING_FOR_CATEGORY_SELECTION;
    }

    /// <summary>
    /// The time is not parsed: any non-empty text counts as finished.
    /// </summary>
    private static bool Finished(string? text) => !string.IsNullOrEmpty(text);
}
