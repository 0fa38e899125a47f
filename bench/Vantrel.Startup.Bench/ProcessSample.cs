using System.Globalization;

namespace Vantrel.Startup.Bench;

/// <summary>Reads a process's processor time and resident memory from /proc.</summary>
public static class ProcessSample
{
    // Linux counts processor time in clock ticks of 1/100 s.
    private const double TICKS_PER_SECOND = 100;

    /// <summary>The share of one core (in per cent) the process used over <paramref name="span"/>, and its resident bytes at the end.</summary>
    public static async Task<(double CpuPercent, long ResidentBytes)> MeasureAsync(int pid, TimeSpan span)
    {
        var before = Ticks(pid);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        await Task.Delay(span);
        var used = (Ticks(pid) - before) / TICKS_PER_SECOND;
        return (100 * used / clock.Elapsed.TotalSeconds, Resident(pid));
    }

    // User plus system time: fields 14 and 15 of /proc/PID/stat, counted after the command name in brackets.
    private static long Ticks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static long Resident(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }
        return 0;
    }
}
