namespace Vantrel.Server.Games.Rules;

/// <summary>The experience a finished game gives a player.</summary>
public static class Experience
{
    /// <summary>Experience for winning a duel.</summary>
    public const int DUEL_WIN = 100;

    /// <summary>Experience for a drawn duel.</summary>
    public const int DUEL_DRAW = 60;

    /// <summary>Experience for a lost duel that was played to the end.</summary>
    public const int DUEL_LOSS = 30;

    /// <summary>The share of the duel points given as experience: one per this many points.</summary>
    public const int DUEL_POINTS_PER_XP = 10;

    /// <summary>Experience per opponent eliminated in the solo game.</summary>
    public const int SOLO_PER_OPPONENT = 4;

    /// <summary>Experience per opponent eliminated in the older game against the hundred.</summary>
    public const int LEGACY_PER_OPPONENT = 2;

    /// <summary>Bonus for winning a solo game.</summary>
    public const int SOLO_WIN_BONUS = 100;

    /// <summary>
    /// A duel: a fixed amount by result plus one point of experience per ten points scored (a negative total adds
    /// nothing); a player who resigned gets nothing.
    /// </summary>
    public static int ForDuel(DuelResult result, int total, bool resigned)
    {
        if (resigned)
        {
            return 0;
        }
        var fixedPart = result switch
        {
            DuelResult.Won => DUEL_WIN,
            DuelResult.Draw => DUEL_DRAW,
            _ => DUEL_LOSS,
        };
        return fixedPart + Math.Max(0, total) / DUEL_POINTS_PER_XP;
    }

    /// <summary>A solo game: per opponent eliminated, plus a bonus for a win.</summary>
    public static int ForSolo(int opponentsEliminated, bool won)
        => SOLO_PER_OPPONENT * opponentsEliminated + (won ? SOLO_WIN_BONUS : 0);

    /// <summary>The older game against the hundred: per opponent eliminated, plus the win bonus for first place.</summary>
    public static int ForLegacy(int opponentsEliminated, int rank)
        => LEGACY_PER_OPPONENT * opponentsEliminated + (rank == 1 ? SOLO_WIN_BONUS : 0);
}
