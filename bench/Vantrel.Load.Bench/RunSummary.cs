namespace Vantrel.Load.Bench;

/// <summary>One run's ratio table under the name the side-by-side table gives it.</summary>
public sealed record RunSummary(string Label, int Instances, IReadOnlyList<PathResult> Rows);
