using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>A simulated player's seat in one duel: who calls, in which room, from which address.</summary>
public sealed record Seat(User Caller, Room Room, string Address);
