using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

// Starts the game again and again and times how long it takes from process start until the first frame is on screen.
// Two figures per run: the game's own (process start time to the end of the first drawn frame) and the
// wall clock seen from here (Process.Start until the game reports the frame, which also counts the launch).
var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("A display is needed (for example: Xvfb :55 & DISPLAY=:55).");
    return 1;
}

var game = Path.Combine(AppContext.BaseDirectory, "Vantrel.dll");
var reported = new List<double>();
var observed = new List<double>();
var line = new Regex(@"First frame after (\d+) ms");
for (var i = 0; i < runs; i++)
{
    var data = Directory.CreateTempSubdirectory("vantrel-bench-");
    var shot = Path.Combine(data.FullName, "first.png");
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    foreach (var argument in new[] { game, "--showcase", "--screenshot", shot, "--data-dir", data.FullName })
    {
        info.ArgumentList.Add(argument);
    }
    info.Environment["VANTREL_REPORT_STARTUP"] = "1";

    var clock = Stopwatch.StartNew();
    using var process = Process.Start(info)!;
    _ = process.StandardError.ReadToEndAsync();
    while (process.StandardOutput.ReadLine() is { } output)
    {
        if (line.Match(output) is { Success: true } match)
        {
            observed.Add(clock.Elapsed.TotalMilliseconds);
            reported.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
    }
    process.WaitForExit();
    data.Delete(recursive: true);
}

static string Describe(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count == 0
        ? "no frames"
        : $"median {sorted[sorted.Count / 2]:0} ms, min {sorted[0]:0} ms, max {sorted[^1]:0} ms ({sorted.Count} runs)";
}

Console.WriteLine($"First frame, reported by the game: {Describe(reported)}");
Console.WriteLine($"First frame, seen from the launcher: {Describe(observed)}");
return reported.Count == runs ? 0 : 1;
