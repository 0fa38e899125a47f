namespace Vantrel.Server.Games.Rules;

/// <summary>The adjustable timings and switches of the games.</summary>
public sealed class GameOptions
{
    /// <summary>The configuration section these options are read from.</summary>
    public const string SECTION = "Games";

    /// <summary>Extra seconds after the 15 of a question that still count as in time, for the trip over the network.</summary>
    public TimeSpan NetworkAllowance { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>How long a player may take for a turn before the duel counts as resigned.</summary>
    public TimeSpan TurnLimit { get; set; } = TimeSpan.FromHours(48);

    /// <summary>How long a random duel waits for a human opponent before a bot joins.</summary>
    public TimeSpan BotWait { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a bot takes before it acts on its turn.</summary>
    public TimeSpan BotThinkTime { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>The chance (0 to 1) that a bot declines a challenge instead of accepting it.</summary>
    public double BotDeclineChance { get; set; } = 0.1;

    /// <summary>The shortest time between two looks of the background worker for bot turns and expired turns: room changes in quick succession wake it once per interval, and a room it could not handle is tried again after it.</summary>
    public TimeSpan WorkerInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The longest the background worker sleeps when nothing falls due sooner and no room changes: work another instance made may come without a notice on PostgreSQL (30 s there), and on SQLite only a jump of the clock can bring work forward (10 minutes).</summary>
    public TimeSpan WorkerPollInterval { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Whether the background worker runs at all (tests drive it by hand).</summary>
    public bool RunWorker { get; set; } = true;

    /// <summary>How long a finished duel stays in the players' game lists.</summary>
    public TimeSpan FinishedListing { get; set; } = TimeSpan.FromDays(7);

    /// <summary>Whether a new solo game is the older ten-question game against a hundred.</summary>
    public bool ServeLegacySolo { get; set; }
}
