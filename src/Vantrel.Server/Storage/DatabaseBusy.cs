using Microsoft.Data.Sqlite;
using Npgsql;

namespace Vantrel.Server.Storage;

/// <summary>Tells a database that is too busy to serve a request now from one that failed.</summary>
public static class DatabaseBusy
{
    // SQLite's result codes for a database another writer holds past the busy time-out.
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;

    // PostgreSQL's refusals under load: no connection slot left, a statement or lock wait cut off by a time-out.
    private static readonly HashSet<string> PostgresBusyStates =
    [
        PostgresErrorCodes.TooManyConnections,
        PostgresErrorCodes.QueryCanceled,
        PostgresErrorCodes.LockNotAvailable,
    ];

    /// <summary>
    /// Whether <paramref name="error"/>, or a failure it wraps, means the database could not take the request in time: the
    /// connection pool stayed exhausted, a connection or statement timed out, PostgreSQL refused more connections, or
    /// SQLite stayed busy. The same request may well succeed a moment later.
    /// </summary>
    public static bool Is(Exception error)
    {
        for (Exception? current = error; current is not null; current = current.InnerException)
        {
            switch (current)
            {
                case PostgresException postgres when PostgresBusyStates.Contains(postgres.SqlState):
                case NpgsqlException { InnerException: TimeoutException }:
                case SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED }:
                    return true;
            }
        }
        return false;
    }
}
