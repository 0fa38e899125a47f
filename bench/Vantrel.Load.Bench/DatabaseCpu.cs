using System.Globalization;

namespace Vantrel.Load.Bench;

/// <summary>
/// Processor time of a PostgreSQL server on this machine: its main process and every backend it started, read from the
/// kernel's process table, so a run can say what a request costs the database as well as the instances.
/// </summary>
public static class DatabaseCpu
{
    /// <summary>Processor milliseconds used so far by the server with main process <paramref name="postmaster"/> and its children.</summary>
    public static double Milliseconds(int postmaster)
    {
        var ticks = 0L;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var pid))
            {
                continue;
            }
            try
            {
                // After the command's closing parenthesis: state, parent, ... utime is field 14 and stime 15 of the line.
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (pid == postmaster || int.Parse(fields[1], CultureInfo.InvariantCulture) == postmaster)
                {
                    ticks += long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                }
            }
            catch (IOException)
            {
                // The process ended while the table was read.
            }
        }
        // The kernel counts in clock ticks of 1/100 s on every Linux this runs on.
        return ticks * 10.0;
    }
}
