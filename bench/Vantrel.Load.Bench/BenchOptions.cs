using System.Globalization;

namespace Vantrel.Load.Bench;

/// <summary>The benchmark's command line: what to run, on which database, with how many players, rooms and instances.</summary>
public sealed class BenchOptions
{
    /// <summary>The usage text printed for a command line the benchmark does not understand.</summary>
    public const string USAGE = """
        Usage: Vantrel.Load.Bench [--mode duels|paths|plans] [options]
          duels   the players play whole duels as the game does
          paths   each hot path alone against a no-op endpoint on the same server, as a ratio table
          plans   plays every hot path once and prints the plan of each statement it ran
          --players N            registered players (paths 2000, plans 20, duels 200)
          --connections N        connections held open by the load (200)
          --seconds N            length of each measured phase (15)
          --paths a,b            only these hot paths (getuserrooms, getroomstate, get, submit, findgame)
          --extra-rooms N[,M]    add N other players' games in bulk first (plans: 10000); a list runs once per size, side by side
          --instances N[,M]      N server processes on one PostgreSQL behind a balancer; a list runs once per count
          --instance-cpus N      pin each instance to its own N processors (0: no pinning)
          --first-instance-cpu K the first of those processors (0); instance i gets K+i*N .. K+i*N+N-1
          --repeats N            run the list of sizes and instance counts N times in turn, then give medians and spreads
          --postgres STRING      a PostgreSQL server to create a throw-away database on (default: SQLite)
          --postgres-pid N       that server's main process on this machine: the table adds its processor time per request
          --log-sql on|count     on: print every statement; count: only the statements per call at the end
          --sqlite-full-sync on  SQLite commits wait for the disk (power-cut safe)
          --streams N            (duels) N players keep a change stream open
        """;

    /// <summary>duels, paths or plans.</summary>
    public string Mode { get; private set; } = "duels";

    /// <summary>Registered players; the default depends on the mode.</summary>
    public int Players { get; private set; }

    /// <summary>Connections the load holds open.</summary>
    public int Connections { get; private set; } = 200;

    /// <summary>Length of each measured phase.</summary>
    public TimeSpan Phase { get; private set; } = TimeSpan.FromSeconds(15);

    /// <summary>The hot paths to measure, by short name; all of them when not narrowed.</summary>
    public IReadOnlyList<string> Paths { get; private set; } = HotPaths.NAMES;

    /// <summary>Sizes of other players' games seeded before a run; one run per size.</summary>
    public IReadOnlyList<int> ExtraRooms { get; private set; } = [0];

    /// <summary>Numbers of server instances; one run per count.</summary>
    public IReadOnlyList<int> Instances { get; private set; } = [1];

    /// <summary>Processors each instance is pinned to; 0 leaves the scheduler free.</summary>
    public int InstanceCpus { get; private set; }

    /// <summary>The first processor of the instances' pinned sets.</summary>
    public int FirstInstanceCpu { get; private set; }

    /// <summary>How many times the whole list of runs is repeated, one round after the other.</summary>
    public int Repeats { get; private set; } = 1;

    /// <summary>The PostgreSQL server to create a throw-away database on; null runs SQLite.</summary>
    public string? Postgres { get; private set; }

    /// <summary>The main process of the PostgreSQL server when it runs on this machine, else 0.</summary>
    public int PostgresPid { get; private set; }

    /// <summary>Every statement is printed as it runs.</summary>
    public bool EchoSql { get; private set; }

    /// <summary>Statements are counted per call and listed at the end.</summary>
    public bool CountSql { get; private set; }

    /// <summary>SQLite commits wait for the disk.</summary>
    public bool SqliteFullSync { get; private set; }

    /// <summary>Players who keep a change stream open during a duels run.</summary>
    public int Streams { get; private set; }

    /// <summary>Reads a command line; a problem comes back as a sentence, with null options.</summary>
    public static (BenchOptions? Options, string? Problem) Parse(IReadOnlyList<string> args)
    {
        var options = new BenchOptions();
        int? players = null;
        try
        {
            for (var i = 0; i < args.Count; i += 2)
            {
                if (i + 1 >= args.Count)
                {
                    return (null, $"{args[i]} needs a value");
                }
                var value = args[i + 1];
                switch (args[i])
                {
                    case "--mode" when value is "duels" or "paths" or "plans":
                        options.Mode = value;
                        break;
                    case "--players":
                        players = Positive(value);
                        break;
                    case "--connections":
                        options.Connections = Positive(value);
                        break;
                    case "--seconds":
                        options.Phase = TimeSpan.FromSeconds(Positive(value));
                        break;
                    case "--paths":
                        var paths = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                        if (paths.Length == 0 || paths.FirstOrDefault(p => !HotPaths.NAMES.Contains(p)) is { } unknown)
                        {
                            return (null, $"unknown hot path in --paths {value}; known: {string.Join(", ", HotPaths.NAMES)}");
                        }
                        options.Paths = HotPaths.NAMES.Where(paths.Contains).ToList();
                        break;
                    case "--extra-rooms":
                        options.ExtraRooms = List(value, allowZero: true);
                        break;
                    case "--instances":
                        options.Instances = List(value, allowZero: false);
                        break;
                    case "--instance-cpus":
                        options.InstanceCpus = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
                        break;
                    case "--first-instance-cpu":
                        options.FirstInstanceCpu = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
                        break;
                    case "--repeats":
                        options.Repeats = Positive(value);
                        break;
                    case "--postgres":
                        options.Postgres = value;
                        break;
                    case "--postgres-pid":
                        options.PostgresPid = Positive(value);
                        break;
                    case "--log-sql" when value is "on" or "count" or "off":
                        options.EchoSql = value == "on";
                        options.CountSql = value != "off";
                        break;
                    case "--sqlite-full-sync" when value is "on" or "off":
                        options.SqliteFullSync = value == "on";
                        break;
                    case "--streams":
                        options.Streams = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
                        break;
                    default:
                        return (null, $"unknown option or value: {args[i]} {value}");
                }
            }
        }
        catch (FormatException)
        {
            return (null, "numbers are whole and positive");
        }
        catch (OverflowException)
        {
            return (null, "a number is too large");
        }

        if (options.Postgres is null && options.Instances.Any(n => n != 1))
        {
            return (null, "several instances need --postgres: SQLite is for one instance on one machine");
        }
        if (options.Mode == "plans" && !args.Contains("--extra-rooms"))
        {
            // Plans of a nearly empty database say little: the planner may scan a table of a few pages.
            options.ExtraRooms = [10_000];
        }
        var defaultPlayers = options.Mode switch { "paths" => 2000, "plans" => 20, _ => 200 };
        options.Players = players ?? defaultPlayers;
        // Players are paired into duels.
        options.Players += options.Players % 2;
        return (options, null);
    }

    private static int Positive(string value)
    {
        var number = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
        return number > 0 ? number : throw new FormatException();
    }

    private static List<int> List(string value, bool allowZero)
    {
        var numbers = value.Split(',').Select(v => int.Parse(v.Trim().Replace("_", "", StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture)).ToList();
        return numbers.Count > 0 && numbers.All(n => n > 0 || allowZero && n == 0) ? numbers : throw new FormatException();
    }
}
