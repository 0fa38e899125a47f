namespace Vantrel.Load.Bench;

/// <summary>One statement text and how often it ran.</summary>
public sealed record StatementCount(string Sql, int Count);
