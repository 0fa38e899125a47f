namespace Vantrel.Server.Changes;

/// <summary>One player's part of a committed change: the rooms of that player that changed.</summary>
/// <param name="AccountId">The player to tell.</param>
/// <param name="RoomIds">The rooms that changed; empty means the player's whole list may have changed.</param>
public sealed record RoomChange(int AccountId, IReadOnlyList<int> RoomIds);
