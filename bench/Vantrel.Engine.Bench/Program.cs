/*
 * Times engine frames without a window, in four scenarios on one shared scene of 1,000 rows. The
 * first frame is timed cold, from process start; after that Measure warms up each scenario, runs a
 * fixed number of frames and prints the median, p95 and allocations. The scenarios run in order on
 * the same scene, so each starts from the scroll offset and row heights the one before left
 * behind.
 */
using System.Diagnostics;
using Vantrel.Engine.Bench;

// One frame = Step (input, updates, routines, tweens, layout) + Render (draw list), as the window does it.
var sinceStart = Stopwatch.StartNew();
var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
var scene = new BenchScene(1000);
scene.Engine.Step(1.0 / 60);
scene.Engine.Render();
var firstFrame = DateTime.UtcNow - processStart;
Console.WriteLine($"nodes: {scene.NodeCount}");
Console.WriteLine($"process start to first built frame: {firstFrame.TotalMilliseconds:F0} ms (scene build + first frame {sinceStart.Elapsed.TotalMilliseconds:F0} ms)");

Measure("idle frame (nothing changes)", 2000, _ => { });
Measure("scrolling frame (content moves every frame)", 2000, i => scene.ScrollRect.ScrollOffset = i % 2000 * 3);
Measure("wheel frame (input routed through the event system)", 2000, i =>
{
    scene.Engine.Input.PointerPosition = new System.Numerics.Vector2(270, 600);
    scene.Engine.Input.WheelDelta = i % 100 < 50 ? -1 : 1;
});
Measure("relayout frame (a row changes height, the column re-arranges 1,000 rows)", 2000, i =>
    scene.Content.Children[i % 1000].RectTransform.SizeDelta = new System.Numerics.Vector2(0, 140 + (i / 1000 % 2 == 0 ? 1 : 0)));

void Measure(string name, int frames, Action<int> before)
{
    // Warm up long enough for tiered compilation to settle on optimised code.
    var warmup = Stopwatch.StartNew();
    for (var i = 0; warmup.ElapsedMilliseconds < 500; i++)
    {
        before(i % frames);
        scene.Engine.Step(1.0 / 60);
        scene.Engine.Render();
    }

    var times = new double[frames];
    // Read after the array of times is allocated, so that array is not charged to the frames.
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < frames; i++)
    {
        // Runs before the timestamp, so preparing the frame is not timed, though its allocations
        // are counted.
        before(i);
        var t = Stopwatch.GetTimestamp();
        scene.Engine.Step(1.0 / 60);
        scene.Engine.Render();
        times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
    // Sorting turns positions into percentiles: of 2,000 frames, index 1000 is the median and 1900
    // the p95.
    Array.Sort(times);
    Console.WriteLine($"{name}: median {times[frames / 2]:F3} ms, p95 {times[frames * 95 / 100]:F3} ms, {bytes:F0} bytes allocated per frame, {scene.Engine.DrawList.Count} draw commands, {scene.Engine.CulledLastFrame} rows culled");
}
