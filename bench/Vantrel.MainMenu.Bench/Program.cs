using System.Diagnostics;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.MainMenu.Bench;

// The frame in which the games list arrives: every row taken from its pool (made from its template on
// the first visit), classified, filled, placed, sorted, and the lists laid out and drawn. The list is
// the local one, so no server is involved.
const int ROOMS = 500;
const int RUNS = 60;
var scene = new MenuScene(ROOMS);
var fills = new List<double>();
var firstFill = 0.0;
for (var run = 0; run < RUNS + 10; run++)
{
    RoomsManager.Instance.useOldUserRooms = true;
    ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    var measured = false;
    for (var frame = 0; frame < 20 && !measured; frame++)
    {
        var before = scene.Menu.roomsListItem?.roomItems.Count ?? 0;
        var t = Stopwatch.GetTimestamp();
        scene.Engine.Step(1.0 / 60);
        scene.Engine.Render();
        var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        if (before == 0 && scene.Menu.roomsListItem!.roomItems.Count == ROOMS)
        {
            measured = true;
            if (run == 0)
            {
                firstFill = ms;
            }

            if (run >= 10)
            {
                fills.Add(ms);
            }
        }
    }

    if (!measured)
    {
        Console.Error.WriteLine("The main menu did not fill.");
        return 1;
    }

    // Let the reveal run out so each run starts from the same settled menu.
    for (var frame = 0; frame < 120; frame++)
    {
        scene.Engine.Step(1.0 / 60);
    }
}

// A first visit once the code is warm: a new client whose pools are still empty.
var fresh = new MenuScene(ROOMS);
var warmFirstFill = FirstFill(fresh);
fills.Sort();
var lists = scene.Menu.roomsListItem!;
Console.WriteLine($"rooms: {ROOMS} (solo {lists.mobrixRoomsAmount}, duels {lists.versus1RoomsAmount}, waiting {lists.waitingRoomsAmount}, badge {lists.badgeCount})");
Console.WriteLine($"first fill frame of the run (every row made from its template, code not yet compiled): {firstFill:F2} ms");
Console.WriteLine($"first fill frame of a second client (every row made from its template): {warmFirstFill:F2} ms");
Console.WriteLine($"fill frame with pooled rows over {RUNS} runs: median {fills[RUNS / 2]:F2} ms, p95 {fills[RUNS * 95 / 100]:F2} ms, best {fills[0]:F2} ms, worst {fills[^1]:F2} ms");
return 0;

static double FirstFill(MenuScene scene)
{
    RoomsManager.Instance.useOldUserRooms = true;
    ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    for (var frame = 0; frame < 20; frame++)
    {
        var t = Stopwatch.GetTimestamp();
        scene.Engine.Step(1.0 / 60);
        scene.Engine.Render();
        if (scene.Menu.roomsListItem?.roomItems.Count == ROOMS)
        {
            return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
    }

    return double.NaN;
}
