using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging.Abstractions;
using Npgsql;
using Vantrel.Server.Accounts;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Storage;

/// <summary>Schema upgrades on an empty database: every step once, also when several instances start together, and data kept.</summary>
public abstract class SchemaMigratorTests : IAsyncLifetime
{
    private static readonly int StepCount = SchemaMigrator.Discover(typeof(VantrelDb).Assembly).Sum(f => f.Steps.Count);

    [ServerFact]
    public async Task InstancesStartingTogetherApplyEachStepOnce()
    {
        var contexts = Enumerable.Range(0, 4).Select(_ => NewContext()).ToList();

        await Task.WhenAll(contexts.Select(db => SchemaMigrator.UpgradeAsync(db, NullLogger.Instance)));

        await using var check = NewContext();
        Assert.Equal(StepCount, await CountAsync(check, "SELECT COUNT(*) FROM schema_version"));
        Assert.Equal(StepCount, await CountAsync(check, "SELECT COUNT(DISTINCT feature || ':' || version) FROM schema_version"));
        Assert.Equal(0, await check.Set<Account>().CountAsync());
        foreach (var db in contexts)
        {
            await db.DisposeAsync();
        }
    }

    [ServerFact]
    public async Task LaterUpgradeAppliesNothingAndKeepsTheData()
    {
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

        Assert.Equal(appliedBefore, await CountAsync(second, "SELECT SUM(applied_at_ms) FROM schema_version"));
        Assert.Equal("Blijft", (await second.Set<Account>().SingleAsync()).Username);
    }

    /// <inheritdoc />
    public abstract Task InitializeAsync();

    /// <inheritdoc />
    public abstract Task DisposeAsync();

    /// <summary>A new context on the scratch database.</summary>
    protected abstract VantrelDb NewContext();

    private static async Task<long> CountAsync(VantrelDb db, string sql)
    {
        var connection = db.Database.GetDbConnection();
        await db.Database.OpenConnectionAsync();
        await using DbCommand command = connection.CreateCommand();
        command.CommandText = sql;
        var value = await command.ExecuteScalarAsync();
        await db.Database.CloseConnectionAsync();
        return Convert.ToInt64(value);
    }

    /// <summary>On a new SQLite file.</summary>
    public sealed class OnSqlite : SchemaMigratorTests
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "vantrel-tests", Guid.NewGuid().ToString("N"));

        /// <inheritdoc />
        public override Task InitializeAsync()
        {
            Directory.CreateDirectory(_folder);
            return Task.CompletedTask;
        }

        /// <inheritdoc />
        public override Task DisposeAsync()
        {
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
        private readonly string _database = "vantrel_scratch_" + Guid.NewGuid().ToString("N");

        /// <inheritdoc />
        public override Task InitializeAsync() => AdminAsync($"CREATE DATABASE \"{_database}\"");

        /// <inheritdoc />
        public override async Task DisposeAsync()
        {
            NpgsqlConnection.ClearAllPools();
            await AdminAsync($"DROP DATABASE IF EXISTS \"{_database}\" WITH (FORCE)");
        }

        /// <inheritdoc />
        protected override VantrelDb NewContext() => new(new DbContextOptionsBuilder<VantrelDb>()
            .UseNpgsql(new NpgsqlConnectionStringBuilder(PostgresServer.AdminConnectionString) { Database = _database }.ConnectionString).Options);

        private static async Task AdminAsync(string sql)
        {
            if (PostgresServer.AdminConnectionString is null)
            {
                return;
            }
            await using var connection = new NpgsqlConnection(PostgresServer.AdminConnectionString);
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand(sql, connection);
            await command.ExecuteNonQueryAsync();
        }
    }
}
