namespace Vantrel.Server.Games.Rules;

/// <summary>What the duel rules need to know about a duel at one moment.</summary>
/// <param name="Round">The round being played: 0 before the first category is chosen, 3 in the final.</param>
/// <param name="Finished">The duel is over.</param>
/// <param name="Starter">The player who started the duel (seat 0).</param>
/// <param name="Opponent">The opponent (seat 1), or null while there is none.</param>
public sealed record DuelSnapshot(int Round, bool Finished, DuelSeat Starter, DuelSeat? Opponent)
{
    /// <summary>The seat with the given number (0 the starter, 1 the opponent).</summary>
    public DuelSeat? Seat(int seat) => seat == 0 ? Starter : Opponent;
}
