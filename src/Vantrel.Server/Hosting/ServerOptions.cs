namespace Vantrel.Server.Hosting;

/// <summary>Everything the server needs to start: address, storage, client policy, mail and game settings.</summary>
public sealed class ServerOptions
{
    /// <summary>Address Kestrel listens on, e.g. "http://0.0.0.0:5080"; port 0 picks a free port.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:5080";

    /// <summary>A TCP socket already bound and listening that the server accepts on instead of listening on <see cref="Urls"/>; callers can connect as soon as it exists, and wait in its queue while the server still starts. Whoever made it closes it once the server has stopped.</summary>
    public System.Net.Sockets.Socket? ListenSocket { get; set; }

    /// <summary>Folder for the SQLite database, the outbox and other server files.</summary>
    public string DataDirectory { get; set; } = DefaultDataDirectory();

    /// <summary>SQLite database file; relative paths are taken inside <see cref="DataDirectory"/>.</summary>
    public string SqliteFile { get; set; } = "vantrel.db";

    /// <summary>Npgsql connection string; when set, PostgreSQL is used instead of SQLite.</summary>
    public string? PostgresConnectionString { get; set; }

    /// <summary>Lowest request <c>Version</c> the server accepts; older clients are sent to the update screen.</summary>
    public int MinimumClientVersion { get; set; }

    /// <summary>Folder where outgoing mail is written as .eml files when no SMTP server is configured; relative paths are taken inside <see cref="DataDirectory"/>.</summary>
    public string OutboxDirectory { get; set; } = "outbox";

    /// <summary>Sender address of every mail the server sends.</summary>
    public string MailFrom { get; set; } = "noreply@vantrel.nl";

    /// <summary>SMTP relay for outgoing mail; null writes mail to the outbox folder instead.</summary>
    public SmtpOptions? Smtp { get; set; }

    /// <summary>Folder with the question bank and other content; null uses the content shipped with the server.</summary>
    public string? ContentDirectory { get; set; }

    /// <summary>How long a random duel waits for a human opponent before a bot joins.</summary>
    public TimeSpan BotWait { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a player may take over a duel turn before the game runs out of time.</summary>
    public TimeSpan TurnLimit { get; set; } = TimeSpan.FromDays(2);

    /// <summary>Whether the older game against the hundred can still be started.</summary>
    public bool LegacySoloEnabled { get; set; } = true;

    /// <summary>Largest JSON request body in bytes.</summary>
    public int MaxJsonBodyBytes { get; set; } = 64 * 1024;

    /// <summary>Limits on failed sign-in attempts.</summary>
    public LoginLimitOptions LoginLimits { get; set; } = new();

    /// <summary>Limits on registrations, resets, leads, analytics, searches and challenges.</summary>
    public RateLimitOptions RateLimits { get; set; } = new();

    /// <summary>How often the health check tries a database write; probes in between repeat the last outcome.</summary>
    public TimeSpan HealthWriteInterval { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a sign-in token works after its last use; an older one is removed and its device signs in again.</summary>
    public TimeSpan SignInLifetime { get; set; } = TimeSpan.FromDays(90);

    /// <summary>PBKDF2 iteration count of the password hasher.</summary>
    public int PasswordHashIterations { get; set; } = 100_000;

    /// <summary>Whether SQLite also syncs its log to disk on every commit (survives a power cut); by default a commit survives a killed process, and syncs at checkpoints.</summary>
    public bool SqliteFullSync { get; set; }

    /// <summary>Whether log lines are written as JSON objects (for log collectors) instead of plain text.</summary>
    public bool JsonLogs { get; set; }

    /// <summary>Whether X-Forwarded-For from a reverse proxy is trusted as the caller's address.</summary>
    public bool TrustForwardedHeaders { get; set; }

    /// <summary>Addresses of the proxies whose X-Forwarded-For is trusted; empty trusts any sender once <see cref="TrustForwardedHeaders"/> is set.</summary>
    public List<string> TrustedProxies { get; set; } = [];

    /// <summary>Address players reach this server under (e.g. "https://vantrel.example.nl/"), used in picture and upload addresses; null takes the scheme and host of each request.</summary>
    public string? PublicBaseAddress { get; set; }

    /// <summary>Whether the test social network ("/social/") and the sign-in through it are offered; null offers them only while the server listens on loopback addresses alone.</summary>
    public bool? TestSocialNetwork { get; set; }

    /// <summary>Full path of the SQLite database file.</summary>
    public string SqlitePath => Path.GetFullPath(Path.Combine(DataDirectory, SqliteFile));

    /// <summary>Full path of the outbox folder.</summary>
    public string OutboxPath => Path.GetFullPath(Path.Combine(DataDirectory, OutboxDirectory));

    /// <summary>Whether the server stores its data in PostgreSQL.</summary>
    public bool UsesPostgres => !string.IsNullOrWhiteSpace(PostgresConnectionString);

    /// <summary>The XDG data folder of the current user followed by "Vantrel".</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "Vantrel");
    }
}
