namespace Vantrel.Client.Games;

/// <summary>The classification of a user room from this player's point of view, which decides where and how a game is listed; never on the wire.</summary>
public enum RoomState
{
    QUESTIONS_AVAILABLE = 0,
    CATEGORIES_AVAILABLE = 1,
    NO_OPPONENT = 2,
    WAITING_FOR_ACCEPTANCE = 3,
    PENDING_INVITATION = 4,
    WAITING_FOR_ROUND_COMPLETION = 5,
    WAITING_FOR_CATEGORY_SELECTION = 6,
    COMPLETED = 7,
    REMATCH = 8,
    CLOSED_WITHOUT_OPPONENT = 9,
}
