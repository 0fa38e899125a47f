namespace Vantrel.Server.Storage;

/// <summary>One versioned change of a feature's tables, written once for each database engine.</summary>
/// <param name="Version">Position of the step within its feature, starting at 1; never reused or reordered.</param>
/// <param name="Name">Short description stored with the applied version.</param>
/// <param name="Sqlite">SQL for SQLite; several statements separated by semicolons are allowed.</param>
/// <param name="Postgres">SQL for PostgreSQL.</param>
public sealed record SchemaStep(int Version, string Name, string Sqlite, string Postgres);
