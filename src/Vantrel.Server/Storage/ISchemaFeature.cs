namespace Vantrel.Server.Storage;

/// <summary>A feature's own list of schema steps; every implementation in the assembly is found and applied at start-up.</summary>
public interface ISchemaFeature
{
    /// <summary>Key under which the feature's applied versions are recorded, e.g. "accounts".</summary>
    string Feature { get; }

    /// <summary>Features with a lower order are upgraded first, so tables others refer to exist in time.</summary>
    int Order { get; }

    /// <summary>The steps in version order.</summary>
    IReadOnlyList<SchemaStep> Steps { get; }
}
