using System.Diagnostics;
using System.Globalization;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.MainMenu.Bench;

// Opening, filling and leaving the main menu with 100, 500 and 2,000 games. Opening is the ShowView call and
// the frames until the lists are filled (the rows in view taken from their pools, or made from their templates on
// a first visit, then classified, filled, placed, sorted, laid out and drawn); the fill is the one frame of that
// in which the list arrives; leaving is the ShowView of another screen and the frames until the menu is hidden and
// its rows are back in their pools. A first visit is a new client whose pools are still empty: warm once this
// process has run the code, cold in a new process each time. The list is the local one, so no server is involved.
// `dotnet run -c Release --project bench/Vantrel.MainMenu.Bench [-- COUNTS...]`
const int FRAME_LIMIT = 30;
const int SETTLE_FRAMES = 120;
const int COLD_RUNS = 5;
const int WARM_RUNS = 5;

if (args is ["--cold", var coldCount])
{
    // One cold first visit, for the parent process to collect, with the time the JIT compiler took during it.
    var coldRooms = int.Parse(coldCount, CultureInfo.InvariantCulture);
    var coldScene = new MenuScene(coldRooms);
    var jitBefore = System.Runtime.JitInfo.GetCompilationTime();
    var methodsBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
    var (coldOpen, coldFill) = Open(coldScene, coldRooms);
    var jit = (System.Runtime.JitInfo.GetCompilationTime() - jitBefore).TotalMilliseconds;
    var methods = System.Runtime.JitInfo.GetCompiledMethodCount() - methodsBefore;
    Console.WriteLine(FormattableString.Invariant($"{coldOpen} {coldFill} {jit} {methods}"));
    return 0;
}

int[] counts = args.Length > 0 ? [.. args.Select(a => int.Parse(a, CultureInfo.InvariantCulture))] : [100, 500, 2000];
foreach (var rooms in counts)
{
    var colds = ColdVisits(rooms);
    var runs = rooms >= 2000 ? 10 : 20;
    var scene = new MenuScene(rooms);
    Open(scene, rooms);
    var opens = new List<double>();
    var fills = new List<double>();
    var leaves = new List<double>();
    for (var run = 0; run < runs; run++)
    {
        Settle(scene);
        leaves.Add(Leave(scene));
        Settle(scene);
        var (open, fill) = Open(scene, rooms);
        opens.Add(open);
        fills.Add(fill);
    }

    Settle(scene);
    var settled = Time(() => scene.Engine.Render());
    var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
    var commands = scene.Engine.DrawList.Count;
    var culled = scene.Engine.CulledLastFrame;
    var lists = scene.Menu.roomsListItem!;
    var held = lists.roomItems.Count + lists.newGameItems.Count;

    var warmOpens = new List<double>();
    var warmFills = new List<double>();
    for (var run = 0; run < WARM_RUNS; run++)
    {
        var (open, fill) = Open(new MenuScene(rooms), rooms);
        warmOpens.Add(open);
        warmFills.Add(fill);
    }

    Console.WriteLine($"{rooms} games (solo {lists.mobrixRoomsAmount}, duels {lists.versus1RoomsAmount}, waiting {lists.waitingRoomsAmount}), {runs} runs");
    Console.WriteLine($"  settled menu: {held} rows held, {commands} draw commands, {culled} nodes culled, drawn in {settled:F2} ms; managed heap {heap:F0} MB");
    Console.WriteLine($"  open with pooled rows: {Describe(opens)}");
    Console.WriteLine($"  fill frame: {Describe(fills)}");
    Console.WriteLine($"  leave: {Describe(leaves)}");
    Console.WriteLine($"  first visit, warm ({WARM_RUNS} new clients): open {Describe(warmOpens)}; fill frame {Describe(warmFills)}");
    Console.WriteLine($"  first visit, cold ({COLD_RUNS} new processes): open {Describe([.. colds.Select(c => c.Open)])}; fill frame {Describe([.. colds.Select(c => c.Fill)])}");
    Console.WriteLine($"    of the cold open, compiling code: {Describe([.. colds.Select(c => c.Jit)])}, {colds[0].Methods} methods");
}

return 0;

static (double Open, double FillFrame) Open(MenuScene scene, int rooms)
{
    RoomsManager.Instance.useOldUserRooms = true;
    var start = Stopwatch.GetTimestamp();
    ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    for (var frame = 0; frame < FRAME_LIMIT; frame++)
    {
        var frameStart = Stopwatch.GetTimestamp();
        scene.Engine.Step(1.0 / 60);
        scene.Engine.Render();
        if (scene.Menu.roomsListItem?.listedGames.Count == rooms)
        {
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
    }

    throw new InvalidOperationException("The main menu did not fill.");
}

static double Leave(MenuScene scene)
{
    var start = Stopwatch.GetTimestamp();
    ViewsManager.Instance.ShowView(ViewNames.OPPONENT_SELECTION_VIEW, false);
    for (var frame = 0; frame < FRAME_LIMIT && scene.Menu.Node.ActiveSelf; frame++)
    {
        scene.Engine.Step(1.0 / 60);
        scene.Engine.Render();
    }

    return scene.Menu.Node.ActiveSelf ? throw new InvalidOperationException("The main menu did not close.") : Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}

// A first visit in a new process each time: nothing compiled yet, no pools.
static List<(double Open, double Fill, double Jit, long Methods)> ColdVisits(int rooms)
{
    var self = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark cannot find its own executable.");
    var results = new List<(double Open, double Fill, double Jit, long Methods)>();
    for (var run = 0; run < COLD_RUNS; run++)
    {
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("--cold");
        start.ArgumentList.Add(rooms.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The cold run did not start.");
        var line = process.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Split(' ');
        process.WaitForExit();
        results.Add((double.Parse(line[0], CultureInfo.InvariantCulture), double.Parse(line[1], CultureInfo.InvariantCulture),
            double.Parse(line[2], CultureInfo.InvariantCulture), long.Parse(line[3], CultureInfo.InvariantCulture)));
    }

    return results;
}

// Lets reveal and hide animations run out, so each measurement starts from a settled screen.
static void Settle(MenuScene scene)
{
    for (var frame = 0; frame < SETTLE_FRAMES; frame++)
    {
        scene.Engine.Step(1.0 / 60);
    }
}

static double Time(Action work)
{
    var start = Stopwatch.GetTimestamp();
    work();
    return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}

static string Describe(List<double> values)
{
    var sorted = values.Order().ToList();
    return $"median {sorted[sorted.Count / 2]:F2} ms, best {sorted[0]:F2} ms";
}
