using Vantrel.Server.Games.Questions;

namespace Vantrel.Server.Games.Rooms;

/// <summary>What a room change reads of its room: the room with its seats and answer counts, and the caller's next question when asked for.</summary>
/// <param name="Seated">The room (none when it does not exist) with its seats and their answer counts.</param>
/// <param name="Next">The caller's next question with its hand-out, when asked for and there is one.</param>
public sealed record RoomRead(SeatedRooms Seated, NextQuestion? Next);
