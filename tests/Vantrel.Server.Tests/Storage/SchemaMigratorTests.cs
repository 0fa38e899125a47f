/*
 * Runs the schema migrator against a scratch database of its own for each test. The abstract class
 * holds the tests and asks its nested classes for contexts, while InitializeAsync and DisposeAsync
 * there create and remove the SQLite folder or PostgreSQL database. The tests judge the result by
 * the rows in schema_version, where applied steps are recorded by feature and version, and by data
 * written before a later upgrade.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging.Abstractions;
using Npgsql;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Storage;

/// <summary>Schema upgrades on an empty database: every step once, also when several instances start together, and data kept.</summary>
public abstract class SchemaMigratorTests : IAsyncLifetime
{
    /// <summary>
    /// Taken from the steps found in the server's assembly, so adding a step does not require a new
    /// number here.
    /// </summary>
    private static readonly int StepCount = SchemaMigrator.Discover(typeof(VantrelDb).Assembly).Sum(f => f.Steps.Count);

    [ServerFact]
    public async Task InstancesStartingTogetherApplyEachStepOnce()
    {
        // ToList matters: without it each pass over the sequence would make new contexts, and the
        // loop at the end would dispose others than those used. Each upgrade has its own context
        // because a DbContext does not allow parallel use.
        var contexts = Enumerable.Range(0, 4).Select(_ => NewContext()).ToList();

        await Task.WhenAll(contexts.Select(db => SchemaMigrator.UpgradeAsync(db, NullLogger.Instance)));

        await using var check = NewContext();
        Assert.Equal(StepCount, await CountAsync(check, "SELECT COUNT(*) FROM schema_version"));
        // The total alone could hide one step recorded twice and another missing. Counting
        // distinct pairs of feature and version as well rules that out.
        Assert.Equal(StepCount, await CountAsync(check, "SELECT COUNT(DISTINCT feature || ':' || version) FROM schema_version"));
        // The query also proves that the accounts table exists, since it would throw otherwise.
        Assert.Equal(0, await check.Set<Account>().CountAsync());
        foreach (var db in contexts)
        {
            await db.DisposeAsync();
        }
    }

    [ServerFact]
    public async Task LaterUpgradeAppliesNothingAndKeepsTheData()
    {
        // The context is disposed before the next one opens, so what is read later comes from the
        // database and not from tracked objects.
        await using (var first = NewContext())
        {
            await SchemaMigrator.UpgradeAsync(first, NullLogger.Instance);
            first.Set<Account>().Add(new Account { Username = "Blijft", UsernameKey = "blijft", CreatedAtMs = 1 });
            await first.SaveChangesAsync();
        }
        long appliedBefore;
        await using (var db = NewContext())
        {
            appliedBefore = await CountAsync(db, "SELECT SUM(applied_at_ms) FROM schema_version");
        }

        await using var second = NewContext();
        await SchemaMigrator.UpgradeAsync(second, NullLogger.Instance);

        // An added row or a step recorded again at a later time would change the sum of the times,
        // so an equal sum shows that nothing was applied.
        Assert.Equal(appliedBefore, await CountAsync(second, "SELECT SUM(applied_at_ms) FROM schema_version"));
        Assert.Equal("Blijft", (await second.Set<Account>().SingleAsync()).Username);
    }

    [ServerFact]
    public async Task AnUpgradeGivesDealtQuestionsTheirCopyColumnsAndKeepsTheRowsDealtBefore()
    {
        await using (var first = NewContext())
        {
            await SchemaMigrator.UpgradeAsync(first, NullLogger.Instance);
            // The question row below needs an existing room, and saving this one gives it its id.
            var room = new GameRoom { Type = RoomType.Versus1, CreatedAtMs = 1, TurnStartedAtMs = 1 };
            first.Add(room);
            await first.SaveChangesAsync();
            // Back to the tables as they were before rooms kept their questions, with a row dealt then.
            await first.Database.ExecuteSqlRawAsync(
                "ALTER TABLE room_questions DROP COLUMN question_text; ALTER TABLE room_questions DROP COLUMN answer_a; " +
                "ALTER TABLE room_questions DROP COLUMN answer_b; ALTER TABLE room_questions DROP COLUMN answer_c; " +
                "ALTER TABLE room_questions DROP COLUMN correct_letter; DELETE FROM schema_version WHERE feature = 'games' AND version = 2");
            // The interpolated values are sent as parameters, not pasted into the text. The column
            // index is quoted because it is a keyword in SQL. The five copy columns are missing
            // from the list, as they were just dropped.
            await first.Database.ExecuteSqlInterpolatedAsync(
                $"INSERT INTO room_questions (room_id, \"index\", question_id, category_id, difficulty) VALUES ({room.Id}, 0, {"sport-001"}, 3, {(int)Difficulty.Makkelijk})");
        }

        await using var second = NewContext();
        // Only the record of games version 2 was deleted, so this upgrade has just that step to
        // apply and puts the columns back.
        await SchemaMigrator.UpgradeAsync(second, NullLogger.Instance);

        var kept = await second.Set<RoomQuestion>().SingleAsync();
        // The old row keeps its question id and category, and its new columns are null: the
        // upgrade does not fill them in, so readers must cope with null there.
        Assert.Equal(("sport-001", 3, null, null), (kept.QuestionId, kept.CategoryId, kept.QuestionText, kept.CorrectLetter));
        Assert.Equal(1, await CountAsync(second, "SELECT COUNT(*) FROM schema_version WHERE feature = 'games' AND version = 2"));
    }

    /// <inheritdoc />
    public abstract Task InitializeAsync();

    /// <inheritdoc />
    public abstract Task DisposeAsync();

    /// <summary>A new context on the scratch database.</summary>
    protected abstract VantrelDb NewContext();

    /// <summary>
    /// Returns the single number a query gives. The query must yield a value: SUM over no rows is
    /// NULL, which Convert.ToInt64 rejects with an exception.
    /// </summary>
    private static async Task<long> CountAsync(VantrelDb db, string sql)
    {
        var connection = db.Database.GetDbConnection();
        // A command made directly on the connection does not open it, unlike a query through the
        // context.
        await db.Database.OpenConnectionAsync();
        await using DbCommand command = connection.CreateCommand();
        command.CommandText = sql;
        var value = await command.ExecuteScalarAsync();
        await db.Database.CloseConnectionAsync();
        // The type depends on the database and the query. PostgreSQL, for one, gives the SUM of a
        // bigint column as numeric, which arrives as a decimal, so a direct cast to long would
        // fail.
        return Convert.ToInt64(value);
    }

    /// <summary>On a new SQLite file.</summary>
    public sealed class OnSqlite : SchemaMigratorTests
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-tests-" + Guid.NewGuid().ToString("N"));

        /// <inheritdoc />
        public override Task InitializeAsync()
        {
            // SQLite creates a missing database file but not the folder it is in.
            Directory.CreateDirectory(_folder);
            return Task.CompletedTask;
        }

        /// <inheritdoc />
        public override Task DisposeAsync()
        {
            // Must come before the delete, because pooled connections can still hold the file
            // open.
            SqliteConnection.ClearAllPools();
            Directory.Delete(_folder, recursive: true);
            return Task.CompletedTask;
        }

        /// <inheritdoc />
        protected override VantrelDb NewContext() => new(new DbContextOptionsBuilder<VantrelDb>()
            .UseSqlite($"Data Source={Path.Combine(_folder, "scratch.db")};Default Timeout=30").Options);
    }

    /// <summary>On a new PostgreSQL database.</summary>
    public sealed class OnPostgres : SchemaMigratorTests, IPostgresTests
    {
        /// <summary>
        /// The name is put straight into the SQL, as CREATE DATABASE takes no parameters. It has 16
        /// fixed characters and 32 hex digits, 48 in all, which stays below PostgreSQL's limit of
        /// 63 bytes for a name.
        /// </summary>
        private readonly string _database = "vantrel_scratch_" + Guid.NewGuid().ToString("N");

        /// <inheritdoc />
        public override Task InitializeAsync() => AdminAsync($"CREATE DATABASE \"{_database}\"");

        /// <inheritdoc />
        public override async Task DisposeAsync()
        {
            // Closes this process's idle connections first; FORCE in the next statement then ends
            // sessions that are still connected, which would otherwise block the drop.
            NpgsqlConnection.ClearAllPools();
            await AdminAsync($"DROP DATABASE IF EXISTS \"{_database}\" WITH (FORCE)");
        }

        /// <inheritdoc />
        protected override VantrelDb NewContext() => new(new DbContextOptionsBuilder<VantrelDb>()
            .UseNpgsql(new NpgsqlConnectionStringBuilder(PostgresServer.AdminConnectionString) { Database = _database }.ConnectionString).Options);

        private static async Task AdminAsync(string sql)
        {
            // Without a configured PostgreSQL server, setup and cleanup do nothing instead of
            // failing.
            if (PostgresServer.AdminConnectionString is null)
            {
                return;
            }
            await using var connection = new NpgsqlConnection(PostgresServer.AdminConnectionString);
            await connection.OpenAsync();
            // Runs outside a transaction, which PostgreSQL requires for creating and dropping
            // databases.
            await using var command = new NpgsqlCommand(sql, connection);
            await command.ExecuteNonQueryAsync();
        }
    }
}
