using Vantrel.Server.Storage;

namespace Vantrel.Server.Hosting;

/// <summary>The table the health check writes to, one row per running instance.</summary>
public sealed class HealthSchema : ISchemaFeature
{
    /// <inheritdoc />
    public string Feature => "health";

    /// <inheritdoc />
    public int Order => 1;

    /// <inheritdoc />
    public IReadOnlyList<SchemaStep> Steps { get; } =
    [
        new(1, "health probes",
            "CREATE TABLE health_probes (instance TEXT NOT NULL PRIMARY KEY, checked_at_ms BIGINT NOT NULL);",
            "CREATE TABLE health_probes (instance text NOT NULL PRIMARY KEY, checked_at_ms bigint NOT NULL);"),
    ];
}
