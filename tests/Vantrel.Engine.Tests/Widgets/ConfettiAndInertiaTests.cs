/*
 * Drives two time-based effects through engine steps: confetti that is drawn and then expires, and
 * a scroll list that coasts after a flick until its velocity reaches zero.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Widgets;

public class ConfettiAndInertiaTests
{
    [Fact]
    public void ConfettiPiecesFallAreDrawnAndExpire()
    {
        var scene = new TestScene();
        var confetti = scene.Add(TestScene.Box("Confetti", 0, 0, 1080, 1920)).AddComponent(new ConfettiEffect { Lifetime = 2 });
        scene.Step();
        confetti.Seed(3);

        confetti.Play(50);
        scene.Engine.Step(0.5);
        var drawn = scene.Engine.Render().Commands.ToArray();
        // 0.5 + 1.6 = 2.1 seconds, just past the Lifetime of 2, so no piece may be left.
        scene.Engine.Step(1.6);

        Assert.Equal(50, drawn.Count(c => c.Kind == DrawCommandKind.Rectangle));
        Assert.Equal(0, confetti.LivePieces);
    }

    [Fact]
    public void FlickKeepsScrollingAfterReleaseAndSlowsToAStop()
    {
        var list = new ScrollListScene(100);
        list.ScrollRect.Inertia = true;
        list.Scene.Drag(new Vector2(500, 1100), new Vector2(500, 800), 3);
        var atRelease = list.ScrollRect.ScrollOffset;

        list.Scene.Step(10);
        var later = list.ScrollRect.ScrollOffset;
        // The cap of 600 steps makes a velocity that never reaches zero fail the assertion below
        // instead of hanging the run.
        for (var i = 0; i < 600 && list.ScrollRect.Velocity != 0; i++)
        {
            list.Scene.Step();
        }

        Assert.True(later > atRelease);
        Assert.Equal(0f, list.ScrollRect.Velocity);
        // The lower bound is the earlier offset, so a list that springs back while slowing down
        // fails too.
        Assert.InRange(list.ScrollRect.ScrollOffset, later, list.ScrollRect.MaxOffset);
    }
}
