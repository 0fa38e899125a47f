namespace Vantrel.Server.Games.Rooms;

/// <summary>How a room change loads its room.</summary>
[Flags]
public enum RoomLoad
{
    /// <summary>The context tracks the room and its seats and saves them itself.</summary>
    Tracked = 0,

    /// <summary>A duel is left untracked: the change writes through <see cref="LockedRoom"/> (queued statements, changed columns).</summary>
    Untracked = 1,

    /// <summary>The caller's next question and its hand-out are read with the room, in the same round trip.</summary>
    NextQuestion = 2,
}
