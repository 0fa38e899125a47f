namespace Vantrel.Load.Bench;

/// <summary>One run's ratio table under the name the side-by-side table gives it, and the round of a repeated list it belongs to.</summary>
public sealed record RunSummary(string Label, int Instances, IReadOnlyList<PathResult> Rows, int Round = 0);
