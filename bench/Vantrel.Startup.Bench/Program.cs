using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vantrel.Startup.Bench;

// Starts the built game again and again and times its start; then watches a resting game's processor time and memory.
//   first-frame [RUNS]  the showcase: process start until the first frame is on screen (the game's own figure, and the
//                       wall clock seen from here, which also counts the launch)
//   ready [RUNS]        the game with its embedded server on a fresh data folder: process start until the sign-in
//                       options take input; then on an install with a signed-in player (a stored session and 20
//                       finished duels): until the main menu takes input, which it does once its games are listed
//                       and it has shown
//   signed-in [RUNS] [GAMES]  only the second half of ready, the player given GAMES finished duels (default 20)
//   idle [SECONDS] [GAMES]  the game resting on the sign-in options, then on the main menu (its player given GAMES
//                       finished duels, default 500): share of one core used over SECONDS (default 10) read from
//                       /proc, and resident memory
// `nice dotnet run -c Release --project bench/Vantrel.Startup.Bench -- MODE [N]` with DISPLAY set. VANTREL_GAME=DIR/Vantrel.dll
// measures another build instead, such as an older one or the published game (`dotnet publish src/Vantrel -c Release -o DIR`).
var mode = args.Length > 0 ? args[0] : "first-frame";
var count = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
// Finished duels of the signed-in player in the ready modes: a short list, as most players have.
const int SIGNED_IN_GAMES = 20;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("A display is needed (for example: Xvfb :55 & DISPLAY=:55).");
    return 1;
}

var game = Environment.GetEnvironmentVariable("VANTREL_GAME") is { Length: > 0 } other ? Path.GetFullPath(other) : Path.Combine(AppContext.BaseDirectory, "Vantrel.dll");
switch (mode)
{
    case "first-frame":
        return FirstFrame(count);
    case "ready":
        return await ReadyAsync(count, fresh: true, SIGNED_IN_GAMES);
    case "signed-in":
        return await ReadyAsync(count, fresh: false, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : SIGNED_IN_GAMES);
    case "idle":
        return await IdleAsync(count, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 500);
    default:
        Console.Error.WriteLine("Modes: first-frame [RUNS], ready [RUNS], signed-in [RUNS] [GAMES], idle [SECONDS] [GAMES].");
        return 2;
}

int FirstFrame(int runs)
{
    var reported = new List<double>();
    var observed = new List<double>();
    var line = new Regex(@"First frame after (\d+) ms");
    for (var i = 0; i < runs; i++)
    {
        var data = Directory.CreateTempSubdirectory("vantrel-bench-");
        var clock = Stopwatch.StartNew();
        foreach (var output in RunToEnd(["--showcase", "--screenshot", Path.Combine(data.FullName, "first.png"), "--data-dir", data.FullName]))
        {
            if (line.Match(output) is { Success: true } match)
            {
                observed.Add(clock.Elapsed.TotalMilliseconds);
                reported.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }
        data.Delete(recursive: true);
    }

    Console.WriteLine($"First frame, reported by the game: {Describe(reported)}");
    Console.WriteLine($"First frame, seen from the launcher: {Describe(observed)}");
    return reported.Count == runs ? 0 : 1;
}

async Task<int> ReadyAsync(int runs, bool fresh, int games)
{
    var line = new Regex(@"Ready after (\d+) ms");
    var signInOptions = new List<double>();
    var returning = new List<double>();
    var install = Directory.CreateTempSubdirectory("vantrel-bench-");
    try
    {
        await SignedInGame.PrepareAsync(game, install.FullName);
        PlayerGames.Add(install.FullName, games);
        for (var i = 0; i < runs; i++)
        {
            if (fresh)
            {
                var data = Directory.CreateTempSubdirectory("vantrel-bench-");
                signInOptions.AddRange(Reported(RunToEnd(["--screenshot", Path.Combine(data.FullName, "first.png"), "--data-dir", data.FullName]), line));
                data.Delete(recursive: true);
            }
            returning.AddRange(Reported(RunToEnd(["--screenshot", Path.Combine(install.FullName, "menu.png"), "--data-dir", install.FullName]), line));
        }
    }
    finally
    {
        install.Delete(recursive: true);
    }

    if (fresh)
    {
        Console.WriteLine($"Sign-in options take input (fresh data folder): {Describe(signInOptions)}");
    }
    Console.WriteLine($"Main menu with {games} games takes input (signed-in player): {Describe(returning)}");
    return (!fresh || signInOptions.Count == runs) && returning.Count == runs ? 0 : 1;
}

async Task<int> IdleAsync(int seconds, int games)
{
    var install = Directory.CreateTempSubdirectory("vantrel-bench-");
    var fresh = Directory.CreateTempSubdirectory("vantrel-bench-");
    try
    {
        await SignedInGame.PrepareAsync(game, install.FullName);
        PlayerGames.Add(install.FullName, games);
        foreach (var (screen, folder, view) in new[] { ("sign-in options", fresh.FullName, "LoginOptionsView"), ($"main menu with {games} games", install.FullName, "MainMenuView") })
        {
            using var running = await SignedInGame.StartAsync(game, folder);
            await running.WaitForViewAsync(view);
            // Start-up work (compilation in the background, the server's first passes) settles first.
            await Task.Delay(TimeSpan.FromSeconds(15));
            var (cpu, memory) = await ProcessSample.MeasureAsync(running.Process.Id, TimeSpan.FromSeconds(seconds));
            Console.WriteLine($"Resting on the {screen}: {cpu:0.0} % of one core over {seconds} s, {memory}");
        }
    }
    finally
    {
        install.Delete(recursive: true);
        fresh.Delete(recursive: true);
    }

    return 0;
}

IEnumerable<string> RunToEnd(string[] arguments)
{
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    info.ArgumentList.Add(game);
    foreach (var argument in arguments)
    {
        info.ArgumentList.Add(argument);
    }
    info.Environment["VANTREL_REPORT_STARTUP"] = "1";
    using var process = Process.Start(info)!;
    _ = process.StandardError.ReadToEndAsync();
    var lines = new List<string>();
    while (process.StandardOutput.ReadLine() is { } output)
    {
        lines.Add(output);
    }
    process.WaitForExit();
    return lines;
}

static IEnumerable<double> Reported(IEnumerable<string> output, Regex line) =>
    output.Select(o => line.Match(o)).Where(m => m.Success).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));

static string Describe(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count == 0
        ? "no frames"
        : $"median {sorted[sorted.Count / 2]:0} ms, min {sorted[0]:0} ms, max {sorted[^1]:0} ms ({sorted.Count} runs)";
}
