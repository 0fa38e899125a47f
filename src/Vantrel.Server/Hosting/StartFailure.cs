using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Vantrel.Server.Hosting;

/// <summary>Why a server start failed, as one sentence for the operator and the exit code that goes with it.</summary>
/// <param name="ExitCode">One of the exit codes of <see cref="ServerCommandLine"/>.</param>
/// <param name="Sentence">What went wrong, without a stack trace.</param>
public sealed record StartFailure(int ExitCode, string Sentence)
{
    /// <summary>Reads a failed start's exception: a taken or bad address, an unreachable PostgreSQL, an unusable data folder or database file.</summary>
    public static StartFailure Describe(Exception exception, ServerOptions options)
    {
        var chain = Chain(exception).ToList();
        if (chain.OfType<AddressInUseException>().FirstOrDefault() is { } inUse)
        {
            return new StartFailure(ServerCommandLine.LISTEN_EXIT_CODE, $"The server cannot listen on {options.Urls}: the address is already in use.");
        }
        if (chain.OfType<FormatException>().FirstOrDefault(e => e.Message.StartsWith("Invalid url", StringComparison.Ordinal)) is not null)
        {
            return new StartFailure(ServerCommandLine.USAGE_EXIT_CODE, $"--urls expects addresses such as http://127.0.0.1:5080, got \"{options.Urls}\".");
        }
        if (chain.OfType<IOException>().FirstOrDefault(e => e.Message.StartsWith("Failed to bind", StringComparison.Ordinal)) is { } bind)
        {
            return new StartFailure(ServerCommandLine.LISTEN_EXIT_CODE, $"The server cannot listen on {options.Urls}: {Reason(bind.InnerException ?? bind)}");
        }
        if (options.UsesPostgres && chain.OfType<NpgsqlException>().FirstOrDefault() is { } postgres)
        {
            return new StartFailure(ServerCommandLine.DATABASE_EXIT_CODE, $"The PostgreSQL database cannot be reached: {Reason(chain.OfType<SocketException>().FirstOrDefault() ?? (Exception)postgres)}");
        }
        if (!options.UsesPostgres && chain.OfType<SqliteException>().FirstOrDefault() is { } sqlite)
        {
            return new StartFailure(ServerCommandLine.DATA_FOLDER_EXIT_CODE, $"The database {options.SqlitePath} cannot be used: {Reason(sqlite)}");
        }
        if (chain.FirstOrDefault(e => e is UnauthorizedAccessException or IOException) is { } folder)
        {
            return new StartFailure(ServerCommandLine.DATA_FOLDER_EXIT_CODE, $"The data folder {Path.GetFullPath(options.DataDirectory)} cannot be used: {Reason(folder)}");
        }
        return new StartFailure(ServerCommandLine.START_EXIT_CODE, $"The server could not start: {Reason(exception)}");
    }

    private static IEnumerable<Exception> Chain(Exception exception)
    {
        for (var e = exception; e != null; e = e.InnerException)
        {
            yield return e;
            if (e is AggregateException aggregate)
            {
                foreach (var inner in aggregate.InnerExceptions.SelectMany(Chain))
                {
                    yield return inner;
                }
            }
        }
    }

    // The library's own message, as the end of one sentence.
    private static string Reason(Exception e)
    {
        var text = e is SqliteException sqlite ? sqlite.Message.Replace("SQLite Error " + sqlite.SqliteErrorCode + ": ", "", StringComparison.Ordinal) : e.Message;
        text = text.Trim().TrimEnd('.').Trim('\'').TrimEnd('.');
        return text.Length == 0 ? "no reason given." : char.ToLowerInvariant(text[0]) + text[1..] + ".";
    }
}
