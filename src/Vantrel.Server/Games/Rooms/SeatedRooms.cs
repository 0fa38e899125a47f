using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Rooms;

/// <summary>Rooms read with their seats, each seat's number of stored answers and the public part of its player's account.</summary>
/// <param name="Rooms">The rooms by id, each with its players; not tracked.</param>
/// <param name="MoveCounts">Stored answers by seat id; seats without answers are left out.</param>
/// <param name="Accounts">The players' accounts by user id, holding only what others see of them.</param>
public sealed record SeatedRooms(List<GameRoom> Rooms, Dictionary<int, int> MoveCounts, Dictionary<int, Account> Accounts);
