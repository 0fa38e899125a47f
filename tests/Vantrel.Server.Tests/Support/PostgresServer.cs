using Npgsql;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Tests.Support;

/// <summary>A test server on a fresh PostgreSQL database with a random name, created through the connection string in VANTREL_TEST_POSTGRES.</summary>
public class PostgresServer : ServerFixture
{
    /// <summary>The environment variable holding the administrative connection string.</summary>
    public const string Variable = "VANTREL_TEST_POSTGRES";

    private readonly string _database = "vantrel_test_" + Guid.NewGuid().ToString("N");

    /// <summary>The administrative connection string, or null when PostgreSQL tests cannot run here.</summary>
    public static string? AdminConnectionString =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    /// <inheritdoc />
    protected override bool IsAvailable => AdminConnectionString is not null;

    /// <inheritdoc />
    protected override async Task PrepareDatabaseAsync(ServerOptions options)
    {
        await ExecuteAsync($"CREATE DATABASE \"{_database}\"");
        options.PostgresConnectionString = new NpgsqlConnectionStringBuilder(AdminConnectionString) { Database = _database }.ConnectionString;
    }

    /// <inheritdoc />
    protected override async Task DropDatabaseAsync()
    {
        if (AdminConnectionString is null)
        {
            return;
        }
        NpgsqlConnection.ClearAllPools();
        await ExecuteAsync($"DROP DATABASE IF EXISTS \"{_database}\" WITH (FORCE)");
    }

    private static async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(AdminConnectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
