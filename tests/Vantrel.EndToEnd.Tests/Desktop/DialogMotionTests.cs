/*
 * Drives DialogMotion with chosen times in seconds in place of a clock, so each phase can be read
 * at an exact moment. A test passes the box now on top, or null, to Update and then asks how far
 * the current and the leaving box have appeared, from 0 to 1. The motion remembers earlier
 * Updates, so their order decides the result.
 */
using Vantrel.Engine.Raylib.Dialogs;
using Vantrel.Engine.Services;

namespace Vantrel.EndToEnd.Tests.Desktop;

/// <summary>A message box grows and fades in, a closed or replaced one shrinks and fades out quicker, then the window may rest.</summary>
public sealed class DialogMotionTests
{
    /// <summary>
    /// Each call makes a new request, so tests keep the reference they later compare with
    /// Assert.Same.
    /// </summary>
    private static MessageBoxRequest Box(string title) => new(title, "Tekst", [new MessageBoxButton("OK", null)], null);

    [Fact]
    public void ABoxComesInOverTheOpenTimeEasedOutAndThenStopsAnimating()
    {
        var motion = new DialogMotion();
        var box = Box("A");

        motion.Update(box, 10);
        Assert.Equal(0, motion.Appearance(10));
        Assert.True(motion.IsAnimating(10));
        // Linear motion would give 0.5 halfway; the lower bound of 0.6 therefore demands a curve
        // that starts fast and slows down.
        var half = motion.Appearance(10 + (DialogMotion.OPEN_SECONDS / 2));
        Assert.InRange(half, 0.6f, 0.9f);
        Assert.InRange(DialogMotion.ScaleFor(half), DialogMotion.START_SCALE, 1f);

        motion.Update(box, 10 + DialogMotion.OPEN_SECONDS);
        Assert.Equal(1, motion.Appearance(10 + DialogMotion.OPEN_SECONDS));
        Assert.Equal(1, DialogMotion.ScaleFor(1));
        Assert.False(motion.IsAnimating(10 + DialogMotion.OPEN_SECONDS));
    }

    [Fact]
    public void AClosedBoxLeavesQuickerThanItCameAndIsThenGone()
    {
        var motion = new DialogMotion();
        var box = Box("A");
        motion.Update(box, 0);
        // By one second the box is fully open, which is why it starts leaving from 1 below.
        motion.Update(box, 1);

        motion.Update(null, 1);
        Assert.Same(box, motion.Leaving);
        Assert.Equal(1, motion.LeavingAppearance(1));
        Assert.InRange(motion.LeavingAppearance(1 + (DialogMotion.CLOSE_SECONDS / 2)), 0.01f, 0.99f);
        // This is 0.05 seconds into the close, so the line also needs CLOSE_SECONDS to be longer
        // than that.
        Assert.True(motion.IsAnimating(1.05));

        motion.Update(null, 1 + DialogMotion.CLOSE_SECONDS);
        Assert.Null(motion.Leaving);
        Assert.False(motion.IsAnimating(1 + DialogMotion.CLOSE_SECONDS));
        Assert.True(DialogMotion.CLOSE_SECONDS < DialogMotion.OPEN_SECONDS);
    }

    [Fact]
    public void ABoxReplacedByAnotherLeavesWhileTheNewOneComesInAndOneClosedAtOnceLeavesNothing()
    {
        var motion = new DialogMotion();
        var first = Box("A");
        var second = Box("B");
        motion.Update(first, 0);
        motion.Update(first, 1);

        motion.Update(second, 1);
        Assert.Same(first, motion.Leaving);
        Assert.Equal(0, motion.Appearance(1));

        // The second and a third box close in the frame they came: nothing of them was seen, so the first still leaves.
        motion.Update(Box("C"), 1);
        motion.Update(null, 1);
        Assert.Same(first, motion.Leaving);
    }
}
