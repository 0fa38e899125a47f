using System.Collections.Concurrent;
using System.Globalization;

namespace Vantrel.Load.Bench;

/// <summary>Request durations per endpoint, collected from many players at once.</summary>
public sealed class Latencies
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<double>> _byPath = new();
    private readonly ConcurrentDictionary<string, int> _errors = new();

    /// <summary>Records one request's duration in milliseconds.</summary>
    public void Add(string path, double milliseconds) => _byPath.GetOrAdd(path, _ => new ConcurrentQueue<double>()).Enqueue(milliseconds);

    /// <summary>Records a request that failed, by its reason (status and error title, or the transfer's failure).</summary>
    public void AddError(string reason) => _errors.AddOrUpdate(reason, 1, (_, n) => n + 1);

    /// <summary>The failures recorded, most frequent first, as "count× reason" parts.</summary>
    public string ErrorSummary() => string.Join("; ", _errors.OrderByDescending(e => e.Value).Select(e => $"{e.Value}× {e.Key}"));

    /// <summary>All requests recorded.</summary>
    public int Total => _byPath.Values.Sum(q => q.Count);

    /// <summary>One line per endpoint: count, requests per second over <paramref name="seconds"/>, p50 and p99 in milliseconds.</summary>
    public IEnumerable<string> Report(double seconds, params string[] paths)
    {
        foreach (var path in paths)
        {
            var values = _byPath.TryGetValue(path, out var queue) ? queue.OrderBy(v => v).ToArray() : [];
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{path,-32} {values.Length,8} req {values.Length / seconds,9:F1} req/s  p50 {Percentile(values, 0.50),7:F2} ms  p99 {Percentile(values, 0.99),7:F2} ms");
        }
    }

    /// <summary>The p50 of one endpoint divided by that of another: how much slower than the baseline it answers.</summary>
    public double MedianRatio(string path, string baseline) => Median(path) / Math.Max(Median(baseline), 0.001);

    private double Median(string path) => Percentile(path, 0.50);

    /// <summary>The duration in milliseconds under which <paramref name="share"/> of one endpoint's requests finished.</summary>
    public double Percentile(string path, double share)
        => Percentile(_byPath.TryGetValue(path, out var queue) ? queue.OrderBy(v => v).ToArray() : [], share);

    private static double Percentile(double[] sorted, double share)
        => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
}
