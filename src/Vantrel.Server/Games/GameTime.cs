using System.Globalization;

namespace Vantrel.Server.Games;

/// <summary>The games' way of storing and showing moments: Unix milliseconds in the database, UTC text on the wire.</summary>
public static class GameTime
{
    /// <summary>Now in Unix milliseconds.</summary>
    public static long NowMs(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Now at the stored precision (whole milliseconds), so a moment just stored compares equal to it.</summary>
    public static DateTimeOffset NowMoment(this TimeProvider clock) => ToMoment(clock.NowMs());

    /// <summary>A stored moment as a date.</summary>
    public static DateTimeOffset ToMoment(long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms);

    /// <summary>A stored moment as the wire's date text, or null for none.</summary>
    public static string? DateText(long? ms)
        => ms is { } value ? ToMoment(value).ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) : null;
}
