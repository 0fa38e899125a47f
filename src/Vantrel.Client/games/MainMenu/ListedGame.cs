using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>One game of the main menu's last fill with its state from this player's point of view; a row shows it only while it is in view.</summary>
public sealed record ListedGame(UserRoom UserRoom, RoomState RoomState);
