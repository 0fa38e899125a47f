using System.Globalization;

namespace Vantrel.Load.Bench;

/// <summary>
/// The side-by-side table of a repeated list of runs: per path and column the median throughput with its lowest and highest
/// value, and the gain over the first column taken within each round (runs next to each other in time) as median, lowest and highest.
/// </summary>
public static class RepeatedRuns
{
    /// <summary>The table's lines, the no-op first.</summary>
    public static IEnumerable<string> Lines(IReadOnlyList<RunSummary> runs)
    {
        const int WIDTH = 40;
        var labels = runs.Select(r => r.Label).Distinct().ToList();
        var rounds = runs.Select(r => r.Round).Distinct().Count();
        yield return $"over {rounds} rounds: median req/s [lowest-highest], gain over the first column in the same round: median [lowest-highest]";
        yield return $"{"path",-14}" + string.Concat(labels.Select(l => " | " + l.PadRight(WIDTH)));
        var paths = runs.SelectMany(r => r.Rows.Select(row => row.Path)).Distinct().ToList();
        foreach (var path in paths.Prepend("no-op"))
        {
            yield return $"{path,-14}" + string.Concat(labels.Select(label => " | " + Cell(runs, labels[0], label, path).PadRight(WIDTH)));
        }
    }

    /// <summary>The median of <paramref name="values"/> (the mean of the middle two for an even count).</summary>
    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static string Cell(IReadOnlyList<RunSummary> runs, string first, string label, string path)
    {
        var rates = new List<double>();
        var gains = new List<double>();
        foreach (var run in runs.Where(r => r.Label == label))
        {
            if (Rate(run, path) is not { } rate)
            {
                continue;
            }
            rates.Add(rate);
            if (runs.FirstOrDefault(r => r.Label == first && r.Round == run.Round) is { } baseline && Rate(baseline, path) is > 0 and var baseRate)
            {
                gains.Add(rate / baseRate);
            }
        }
        if (rates.Count == 0)
        {
            return "-";
        }
        var cell = string.Create(CultureInfo.InvariantCulture, $"{Median(rates),7:F0} [{rates.Min():F0}-{rates.Max():F0}]");
        return gains.Count == 0 ? cell : cell + string.Create(CultureInfo.InvariantCulture, $" x{Median(gains):F2} [{gains.Min():F2}-{gains.Max():F2}]");
    }

    // The no-op's rate is the mean of the no-op phases run before each path.
    private static double? Rate(RunSummary run, string path) => path == "no-op"
        ? run.Rows.Count > 0 ? run.Rows.Average(row => row.NoOpRate) : null
        : run.Rows.FirstOrDefault(row => row.Path == path)?.Rate;
}
