/*
 * Provokes two kinds of congestion: a SQLite write lock held by another connection, and a
 * PostgreSQL pool with nothing left to hand out. The SQLite test runs without a server and feeds a
 * real lock failure to the classifier, next to a wrapped one and unrelated ones. The PostgreSQL
 * test goes through HTTP and checks reply, log and recovery. There the player must be signed up
 * before the connection is taken, because signing up needs the pool as well.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Wire;

/// <summary>A database too busy to take a request in time is answered with a Dutch "try again" that keeps the player where they are, not the generic failure.</summary>
public sealed class BusyDatabaseTests
{
    private const string BUSY_REPLY =
        """{"Title":"Even te druk","Message":"Het is op dit moment erg druk op de server. Probeer het over een paar seconden opnieuw.","OnError":3}""";

    [ServerFact]
    public async Task SqliteHeldByAnotherWriterPastTheTimeOutIsBusy()
    {
        var file = Path.Combine(Path.GetTempPath(), "vantrel-tests-" + Guid.NewGuid().ToString("N") + ".db");
        // The one-second time-out bounds how long the blocked insert keeps retrying. With pooling
        // off, disposing a connection really closes the file, which lets the clean-up delete it.
        var connection = new SqliteConnectionStringBuilder { DataSource = file, DefaultTimeout = 1, Pooling = false }.ToString();
        try
        {
            using var holder = new SqliteConnection(connection);
            holder.Open();
            using (var create = holder.CreateCommand())
            {
                // The table is created and committed on its own before BEGIN IMMEDIATE takes the
                // write lock, so the second connection can see it and fails on the lock instead of
                // on a missing table. No commit follows, so the lock lasts until the holder is
                // disposed.
                create.CommandText = "CREATE TABLE t (x INTEGER); BEGIN IMMEDIATE; INSERT INTO t VALUES (1);";
                create.ExecuteNonQuery();
            }
            using var writer = new SqliteConnection(connection);
            writer.Open();
            using var write = writer.CreateCommand();
            write.CommandText = "INSERT INTO t VALUES (2)";

            var refused = Assert.Throws<SqliteException>(() => write.ExecuteNonQuery());

            Assert.True(DatabaseBusy.Is(refused));
            // Entity Framework wraps provider errors from a save in this type, so the check has to
            // look at the inner exception.
            Assert.True(DatabaseBusy.Is(new DbUpdateException("save failed", refused)));
            // The exception type alone must not count as busy: a constraint failure would fail
            // again on every retry.
            Assert.False(DatabaseBusy.Is(new SqliteException("constraint failed", 19)));
            Assert.False(DatabaseBusy.Is(new InvalidOperationException("not a database failure")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>PostgreSQL with a pool of one connection and a short wait for it.</summary>
    public sealed class TinyPoolPostgres : PostgresServer
    {
        /// <inheritdoc />
        protected override async Task PrepareDatabaseAsync(ServerOptions options)
        {
            await base.PrepareDatabaseAsync(options);
            // Appended after the base call so that it extends the string left by it. Timeout is
            // Npgsql's wait in seconds for a connection, including one from a full pool.
            options.PostgresConnectionString += ";Maximum Pool Size=1;Timeout=2";
        }
    }

    /// <summary>The pool exhausted: a request waits its time-out for a connection, then is told to try again.</summary>
    public sealed class OnPostgres(TinyPoolPostgres server) : IClassFixture<TinyPoolPostgres>, IPostgresTests
    {
        [ServerFact]
        public async Task AnExhaustedPoolIsBusyAndTheSameCallSucceedsOnceAConnectionIsFree()
        {
            using var client = server.NewClient();
            var user = Players.Caller(await Players.SignUpAsync(client));
            var request = new GetUserRoomsRequest { User = user };

            WireCall<GetUserRoomsResponse> refused;
            await using (var scope = server.Scope())
            {
                // Holds the pool's only connection, as a burst of slow requests would.
                var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
                // An explicit open keeps Entity Framework from returning the connection after a
                // query, so it stays taken until the explicit close below.
                await db.Database.OpenConnectionAsync();
                refused = await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, request);
                await db.Database.CloseConnectionAsync();
            }
            // Sends the very same request object, so the freed connection is what separates this
            // call from the refused one.
            var served = await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, request);

            Assert.Equal((555, BUSY_REPLY), (refused.Status, refused.Body));
            Assert.Contains(server.Log.Lines, line => line.Contains("Database busy on /api/room/getuserrooms", StringComparison.Ordinal));
            Assert.DoesNotContain(server.Log.Lines, line => line.Contains("Unhandled", StringComparison.Ordinal));
            Assert.Equal(200, served.Status);
        }
    }
}
