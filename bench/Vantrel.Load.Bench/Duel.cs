namespace Vantrel.Load.Bench;

/// <summary>A duel between two simulated players, the starter having chosen the first round's category.</summary>
public sealed record Duel(Seat Starter, Seat Opponent);
