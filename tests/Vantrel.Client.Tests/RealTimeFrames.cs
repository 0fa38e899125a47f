using System.Diagnostics;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests;

/// <summary>
/// Runs a headless engine's frames while the test waits for work on the thread pool (a server's reply, a picture). The
/// stepped game clock never runs ahead of real time: otherwise, on a busy machine, the client's own game-time limits
/// (the loading indicator's time-out) would fire while a reply is still under way, as they never could for a player.
/// </summary>
public static class RealTimeFrames
{
    /// <summary>How long a test waits in real time before it gives up.</summary>
    public static readonly TimeSpan LIMIT = TimeSpan.FromSeconds(10);

    /// <summary>Runs frames of at most <paramref name="frame"/> seconds until the condition holds; false when <see cref="LIMIT"/> passed first.</summary>
    public static bool RunUntil(GameEngine engine, Func<bool> condition, double frame)
    {
        var watch = Stopwatch.StartNew();
        var stepped = 0.0;
        while (!condition())
        {
            if (watch.Elapsed > LIMIT)
            {
                return false;
            }

            Thread.Sleep(1);
            var step = Math.Min(frame, watch.Elapsed.TotalSeconds - stepped);
            if (step > 0)
            {
                engine.Step(step);
                stepped += step;
            }
        }

        return true;
    }
}
