using System.Globalization;

namespace Vantrel.Load.Bench;

/// <summary>Several runs' ratio tables in one: a column per run, a row per path, each cell req/s, ratio, p99 and the gain over the first run.</summary>
public static class SideBySide
{
    /// <summary>The table's lines, the no-op (the servers' ceiling, through the same client and balancer) first.</summary>
    public static IEnumerable<string> Lines(IReadOnlyList<RunSummary> runs)
    {
        const int WIDTH = 34;
        yield return "side by side: req/s (ratio to the no-op, p99 ms, throughput against the first column)";
        yield return $"{"path",-14}" + string.Concat(runs.Select(r => " | " + r.Label.PadRight(WIDTH)));
        var noop = runs.Select(r => r.Rows.Count > 0 ? r.Rows.Average(row => row.NoOpRate) : 0).ToList();
        yield return $"{"no-op",-14}" + string.Concat(noop.Select(rate => " | " + string.Create(CultureInfo.InvariantCulture, $"{rate,8:F0} (x{rate / Math.Max(1, noop[0]):F2})").PadRight(WIDTH)));
        foreach (var path in runs.SelectMany(r => r.Rows.Select(row => row.Path)).Distinct())
        {
            var first = runs[0].Rows.FirstOrDefault(row => row.Path == path);
            yield return $"{path,-14}" + string.Concat(runs.Select(run =>
            {
                var row = run.Rows.FirstOrDefault(x => x.Path == path);
                var cell = row is null ? "-" : string.Create(CultureInfo.InvariantCulture,
                    $"{row.Rate,8:F0} ({row.Ratio:F3}, {row.P99:F0} ms, x{(first is null || first.Rate == 0 ? 0 : row.Rate / first.Rate):F2})");
                return " | " + cell.PadRight(WIDTH);
            }));
        }
    }
}
