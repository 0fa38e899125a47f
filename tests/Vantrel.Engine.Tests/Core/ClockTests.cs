/*
 * Checks how the engine's clock adds up scaled and real time over two steps.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Core;

public class ClockTests
{
    [Fact]
    public void ClockTracksScaledAndRealTimeDeltasAndFrames()
    {
        var scene = new TestScene();
        var clock = scene.Engine.Clock;
        clock.TimeScale = 2;

        scene.Engine.Step(0.5);
        clock.TimeScale = 0;
        scene.Engine.Step(0.25);

        // Scaled time is 0.5 * 2 + 0.25 * 0 = 1.0; real time ignores the scale: 0.5 + 0.25 = 0.75.
        Assert.Equal((1.0, 0.75, 2L), (clock.Time, clock.RealTime, clock.FrameCount));
        Assert.Equal((0f, 0.25f), (clock.DeltaTime, clock.UnscaledDeltaTime));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Engine.Step(-1));
    }
}
