using System.Diagnostics;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.MainMenu.Bench;

// Opening, filling and leaving the main menu with 100, 500 and 2,000 games. Opening is the ShowView call and
// the frames until every row is in the lists (each taken from its pool, or made from its template on a first
// visit, then classified, filled, placed, sorted, laid out and drawn); leaving is the ShowView of another
// screen and the frames until the menu is hidden and its rows are back in their pools. The list is the local
// one, so no server is involved. `dotnet run -c Release --project bench/Vantrel.MainMenu.Bench [-- COUNTS...]`
int[] counts = args.Length > 0 ? [.. args.Select(int.Parse)] : [100, 500, 2000];
const int FRAME_LIMIT = 30;
const int SETTLE_FRAMES = 120;

foreach (var rooms in counts)
{
    var runs = rooms >= 2000 ? 8 : 20;
    var scene = new MenuScene(rooms);
    var (firstOpen, firstFill) = Open(scene, rooms);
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

    // A first visit once the code is warm: a new client whose pools are still empty.
    var (warmFirstOpen, warmFirstFill) = Open(new MenuScene(rooms), rooms);
    var lists = scene.Menu.roomsListItem!;
    Console.WriteLine($"{rooms} games (solo {lists.mobrixRoomsAmount}, duels {lists.versus1RoomsAmount}, waiting {lists.waitingRoomsAmount}), {runs} runs");
    Console.WriteLine($"  settled menu: {commands} draw commands, {culled} nodes culled, drawn in {settled:F2} ms; managed heap {heap:F0} MB");
    Console.WriteLine($"  first open of the process (code not yet compiled): {firstOpen:F2} ms, its fill frame {firstFill:F2} ms");
    Console.WriteLine($"  first open of a second client (rows made from templates): {warmFirstOpen:F2} ms, its fill frame {warmFirstFill:F2} ms");
    Console.WriteLine($"  open with pooled rows: {Describe(opens)}; its fill frame {Describe(fills)}");
    Console.WriteLine($"  leave: {Describe(leaves)}");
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
        if (scene.Menu.roomsListItem?.roomItems.Count == rooms)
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
    return $"median {sorted[sorted.Count / 2]:F2} ms, best {sorted[0]:F2} ms, worst {sorted[^1]:F2} ms";
}
