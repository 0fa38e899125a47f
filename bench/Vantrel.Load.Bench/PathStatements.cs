namespace Vantrel.Load.Bench;

/// <summary>The statements one path ran over a number of calls.</summary>
public sealed record PathStatements(string Path, int Calls, IReadOnlyList<StatementCount> Statements);
