namespace Vantrel.Server.Games.Rules;

/// <summary>The server's clock of a question: 15 seconds from the moment it was first handed out.</summary>
public static class QuestionTiming
{
    /// <summary>Seconds a player has for a question.</summary>
    public const int TIME_PER_QUESTION = 15;

    /// <summary>Whole seconds still left at <paramref name="now"/>, never below 0.</summary>
    public static int SecondsLeft(DateTimeOffset handedOutAt, DateTimeOffset now)
    {
        var left = TIME_PER_QUESTION - (now - handedOutAt).TotalSeconds;
        return left <= 0 ? 0 : Math.Min(TIME_PER_QUESTION, (int)Math.Floor(left));
    }

    /// <summary>Whether an answer arriving at <paramref name="now"/> is within the 15 seconds plus the allowance.</summary>
    public static bool IsInTime(DateTimeOffset handedOutAt, DateTimeOffset now, TimeSpan allowance)
        => now - handedOutAt <= TimeSpan.FromSeconds(TIME_PER_QUESTION) + allowance;

    /// <summary>
    /// Whole seconds left that an in-time answer is scored with: the player's own report, but never more
    /// than the server's clock allows once the network allowance is taken off.
    /// </summary>
    public static int ScoredSecondsLeft(int? reportedTimeTaken, DateTimeOffset handedOutAt, DateTimeOffset now, TimeSpan allowance)
    {
        var reported = Math.Clamp(reportedTimeTaken ?? TIME_PER_QUESTION, 0, TIME_PER_QUESTION);
        var measured = (int)Math.Floor((now - handedOutAt - allowance).TotalSeconds);
        var taken = Math.Clamp(Math.Max(reported, measured), 0, TIME_PER_QUESTION);
        return TIME_PER_QUESTION - taken;
    }
}
