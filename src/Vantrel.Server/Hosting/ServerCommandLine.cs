namespace Vantrel.Server.Hosting;

/// <summary>The server's command line: the switches it knows, its usage text and the exit codes it ends with.</summary>
public static class ServerCommandLine
{
    /// <summary>Exit code of a command line the server does not understand (also a bad --urls).</summary>
    public const int USAGE_EXIT_CODE = 2;

    /// <summary>Exit code when the address to listen on is taken or cannot be listened on.</summary>
    public const int LISTEN_EXIT_CODE = 3;

    /// <summary>Exit code when the PostgreSQL database cannot be reached.</summary>
    public const int DATABASE_EXIT_CODE = 4;

    /// <summary>Exit code when the data folder or the SQLite database in it cannot be used.</summary>
    public const int DATA_FOLDER_EXIT_CODE = 5;

    /// <summary>Exit code of any other failed start.</summary>
    public const int START_EXIT_CODE = 1;

    /// <summary>The usage text printed for --help and after a command line that is refused.</summary>
    public const string Usage =
        """
        Usage: Vantrel.Server [options]
               Vantrel.Server question-reports [options]
          --urls URL            address to listen on (default http://127.0.0.1:5080; port 0 picks a free one)
          --data-dir DIR        folder for the SQLite database and the outbox, relative to the current folder
          --database FILE       SQLite file, relative to the data folder (default vantrel.db)
          --postgres STRING     use this PostgreSQL connection string instead of SQLite
          --min-version N       lowest client version served (2.1 is 210)
          --outbox DIR          mail folder when no SMTP relay is set, relative to the data folder
          --content DIR         question bank folder
          --Vantrel:NAME VALUE  any other setting (see the server documentation)
          --help                show this text
        """;

    /// <summary>True when the arguments ask for the usage text.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> args) => args.Any(a => a is "--help" or "-h");

    /// <summary>Why the arguments are refused (an unknown option, a missing value), or null when they are understood.</summary>
    public static string? Problem(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            var name = argument.Split('=', 2)[0];
            var known = ServerOptionsReader.Switches.ContainsKey(name) || name.StartsWith("--Vantrel:", StringComparison.OrdinalIgnoreCase);
            if (argument is "--help" or "-h")
            {
                continue;
            }
            if (!known)
            {
                return argument.StartsWith('-') ? $"Unknown option {name}." : $"Unexpected argument {argument}.";
            }
            if (!argument.Contains('=', StringComparison.Ordinal))
            {
                if (i + 1 >= args.Count)
                {
                    return $"{name} needs a value.";
                }
                i++;
            }
        }
        return null;
    }
}
