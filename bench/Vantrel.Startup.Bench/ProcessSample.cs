using System.Globalization;

namespace Vantrel.Startup.Bench;

/// <summary>Reads a process's processor time and resident memory from /proc.</summary>
public static class ProcessSample
{
    // Linux counts processor time in clock ticks of 1/100 s.
    private const double TICKS_PER_SECOND = 100;

    /// <summary>The share of one core (in per cent) the process used over <paramref name="span"/>, and its resident memory at the end: all of it, and the parts that are anonymous (heaps), mapped files (code, libraries) and shared memory.</summary>
    public static async Task<(double CpuPercent, Resident Memory)> MeasureAsync(int pid, TimeSpan span)
    {
        var before = Ticks(pid);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        await Task.Delay(span);
        var used = (Ticks(pid) - before) / TICKS_PER_SECOND;
        return (100 * used / clock.Elapsed.TotalSeconds, new Resident(Status(pid, "VmRSS:"), Status(pid, "RssAnon:"), Status(pid, "RssFile:"), Status(pid, "RssShmem:")));
    }

    /// <summary>Resident megabytes of a process, in total and by kind.</summary>
    public readonly record struct Resident(long Total, long Anonymous, long Files, long Shared)
    {
        /// <inheritdoc/>
        public override string ToString() => $"{Total / 1024} MB resident ({Anonymous / 1024} MB heaps, {Files / 1024} MB files, {Shared / 1024} MB shared)";
    }

    // User plus system time: fields 14 and 15 of /proc/PID/stat, counted after the command name in brackets.
    private static long Ticks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    // A line of /proc/PID/status in kilobytes.
    private static long Status(int pid, string field)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
            {
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
        }
        return 0;
    }
}
