using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Rooms;

/// <summary>One row of a room statement (<see cref="RoomRows"/>): a seat with its room, its answer count and the player's public account.</summary>
/// <param name="Room">The room, read again on each of its seats' rows.</param>
/// <param name="Seat">The seat.</param>
/// <param name="Moves">The seat's answers so far.</param>
/// <param name="Account">The player's public account; null for a bot or a seat whose account is gone.</param>
public readonly record struct SeatRow(GameRoom Room, RoomPlayer Seat, int Moves, Account? Account);
