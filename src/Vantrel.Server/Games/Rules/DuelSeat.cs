namespace Vantrel.Server.Games.Rules;

/// <summary>One player's side of a duel as the rules see it.</summary>
/// <param name="Accepted">The player has accepted the duel.</param>
/// <param name="Moves">Questions the player has answered so far.</param>
public sealed record DuelSeat(bool Accepted, int Moves);
