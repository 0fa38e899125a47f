namespace Vantrel.Server.Games.Rules;

/// <summary>The time limit of a duel turn.</summary>
public static class TurnClock
{
    /// <summary>Whole minutes left until <paramref name="deadline"/>, never below 0.</summary>
    public static int MinutesLeft(DateTimeOffset deadline, DateTimeOffset now)
    {
        var minutes = Math.Floor((deadline - now).TotalMinutes);
        return minutes <= 0 ? 0 : minutes >= int.MaxValue ? int.MaxValue - 1 : (int)minutes;
    }

    /// <summary>Whether the turn that started at <paramref name="turnStartedAt"/> has run out.</summary>
    public static bool HasExpired(DateTimeOffset turnStartedAt, TimeSpan limit, DateTimeOffset now) => now >= turnStartedAt + limit;
}
