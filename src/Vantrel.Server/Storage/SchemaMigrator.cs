/*
 * Finds the assembly's schema features and runs the steps that schema_version does not yet record,
 * over one connection held open for the whole upgrade. UpgradeAsync drives it: Discover orders and
 * validates the features before the database is touched, then ApplyAsync takes one step at a time
 * in its own transaction. A step already recorded is skipped, so a rerun does only what is
 * missing. A failing step ends the upgrade but leaves the steps committed before it in place, and
 * the next start resumes there.
 */
using System.Data.Common;
using System.Reflection;
using Microsoft.EntityFrameworkCore;

namespace Vantrel.Server.Storage;

/// <summary>Brings the database schema up to date by applying each feature's missing schema steps once, in order.</summary>
public static class SchemaMigrator
{
    // Any fixed number works; it only has to be the same for every instance of this server.
    private const long PostgresLockKey = 0x5641_4E54_5245_4C;

    /// <summary>Applies every missing step, each in its own transaction; on PostgreSQL instances starting together wait for one another.</summary>
    public static async Task UpgradeAsync(VantrelDb db, ILogger logger, CancellationToken cancellationToken = default)
    {
        var features = Discover(typeof(SchemaMigrator).Assembly);
        var postgres = db.Database.IsNpgsql();
        // Opened explicitly because the advisory lock belongs to the database session: lock, steps
        // and unlock must all run on this same connection.
        await db.Database.OpenConnectionAsync(cancellationToken);
        var connection = db.Database.GetDbConnection();
        try
        {
            if (postgres)
            {
                await ExecuteAsync(connection, null, $"SELECT pg_advisory_lock({PostgresLockKey})", cancellationToken);
            }
            else
            {
                // WAL lets readers work while a writer commits; the setting is stored in the database file.
                await ExecuteAsync(connection, null, "PRAGMA journal_mode=WAL", cancellationToken);
            }
            // Has to exist before the first ApplyAsync, which queries it; the primary key allows
            // one row per feature and version.
            await ExecuteAsync(connection, null,
                "CREATE TABLE IF NOT EXISTS schema_version (feature TEXT NOT NULL, version INTEGER NOT NULL, " +
                "name TEXT NOT NULL, applied_at_ms BIGINT NOT NULL, PRIMARY KEY (feature, version))",
                cancellationToken);
            foreach (var feature in features)
            {
                foreach (var step in feature.Steps)
                {
                    await ApplyAsync(connection, feature.Feature, step, postgres, logger, cancellationToken);
                }
            }
        }
        finally
        {
            if (postgres)
            {
                // The lock is held by the session, not a transaction, and PostgresConnectionString
                // by default turns off the reset of returned connections, so without this a pooled
                // session could go on holding it. CancellationToken.None lets the release run even
                // when start-up was cancelled.
                await ExecuteAsync(connection, null, $"SELECT pg_advisory_unlock({PostgresLockKey})", CancellationToken.None);
            }
            await db.Database.CloseConnectionAsync();
        }
    }

    /// <summary>Every schema feature of the assembly in upgrade order, checked for gaps and duplicates.</summary>
    public static IReadOnlyList<ISchemaFeature> Discover(Assembly assembly)
    {
        // Activator needs a public parameterless constructor on each feature class. Equal Order
        // values fall back to ordinal name order, so the sequence does not depend on reflection.
        var features = assembly.GetTypes()
            .Where(t => typeof(ISchemaFeature).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (ISchemaFeature)Activator.CreateInstance(t)!)
            .OrderBy(f => f.Order).ThenBy(f => f.Feature, StringComparer.Ordinal)
            .ToList();
        // Two features with one name would share version rows, and the second one's step 1 would
        // be skipped as already applied.
        var duplicate = features.GroupBy(f => f.Feature).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"Schema feature '{duplicate.Key}' is declared twice.");
        }
        foreach (var feature in features)
        {
            // Each version must equal its index plus one: versions 1, 3 throw at i = 1, where 2 is
            // expected, and so do 1, 1. An empty list passes.
            for (var i = 0; i < feature.Steps.Count; i++)
            {
                if (feature.Steps[i].Version != i + 1)
                {
                    throw new InvalidOperationException(
                        $"Schema feature '{feature.Feature}' must number its steps 1, 2, 3, ...; step {i + 1} says {feature.Steps[i].Version}.");
                }
            }
        }
        return features;
    }

    private static async Task ApplyAsync(DbConnection connection, string feature, SchemaStep step, bool postgres,
        ILogger logger, CancellationToken cancellationToken)
    {
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Checked inside the transaction: on SQLite this is the write lock that keeps two processes apart.
        await using (var check = connection.CreateCommand())
        {
            // Microsoft.Data.Sqlite refuses a command that does not carry the transaction pending
            // on its connection.
            check.Transaction = transaction;
            check.CommandText = "SELECT COUNT(*) FROM schema_version WHERE feature = @feature AND version = @version";
            AddParameter(check, "@feature", feature);
            AddParameter(check, "@version", step.Version);
            if (Convert.ToInt64(await check.ExecuteScalarAsync(cancellationToken)) > 0)
            {
                // Leaving here disposes the uncommitted transaction, which rolls back; nothing was
                // written.
                return;
            }
        }
        // The step and its version row share the transaction, so a failure in either leaves
        // neither behind and the step is tried again on the next start.
        await ExecuteAsync(connection, transaction, postgres ? step.Postgres : step.Sqlite, cancellationToken);
        await using (var record = connection.CreateCommand())
        {
            record.Transaction = transaction;
            record.CommandText = "INSERT INTO schema_version (feature, version, name, applied_at_ms) VALUES (@feature, @version, @name, @at)";
            AddParameter(record, "@feature", feature);
            AddParameter(record, "@version", step.Version);
            AddParameter(record, "@name", step.Name);
            AddParameter(record, "@at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            await record.ExecuteNonQueryAsync(cancellationToken);
        }
        await transaction.CommitAsync(cancellationToken);
        logger.LogInformation("Applied schema step {Feature} {Version} ({Name})", feature, step.Version, step.Name);
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancellationToken)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    private static void AddParameter(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
