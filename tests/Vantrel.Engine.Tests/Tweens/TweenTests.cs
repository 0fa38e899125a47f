/*
 * Tests the engine's tweens: delay, easing, cancelling, destroyed nodes, time scale and the frame
 * in which a tween begins to count. Tests create tweens on a node, advance the engine by chosen
 * seconds and read the callbacks, the node's state or the number of live tweens. Step lengths are
 * picked so that the expected progress can be worked out by hand.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Tweens;

namespace Vantrel.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly TestScene _scene = new();
    private readonly Node _node;

    public TweenTests() => _node = _scene.Add(new Node("Target"));

    [Fact]
    public void DelayHoldsTheStartAndTheEndValueIsExact()
    {
        var events = new List<string>();
        var values = new List<float>();
        _scene.Engine.Tweens.Value(_node, 10, 20, 1)
            .SetDelay(0.5f)
            .OnStart(() => events.Add("start"))
            .OnUpdate(values.Add)
            .OnComplete(() => events.Add("complete"));

        // Still inside the 0.5 second delay, so not even the start callback may run.
        _scene.Engine.Step(0.4);
        Assert.Empty(events);
        // Time is now 1.0, and taking off the delay leaves 0.5 of the 1 second run: halfway from
        // 10 to 20 is 15. The part of the step beyond the delay is not lost.
        _scene.Engine.Step(0.6);
        Assert.Equal(["start"], events);
        Assert.Equal(15f, values[^1], 4);
        // Goes well past the end, yet the last value must be exactly 20, which is why that check
        // has no tolerance. The step after it shows that completion is reported only once.
        _scene.Engine.Step(2);
        _scene.Engine.Step(1);

        Assert.Equal(["start", "complete"], events);
        Assert.Equal(20f, values[^1]);
        Assert.Equal(0, _scene.Engine.Tweens.Count);
    }

    [Fact]
    public void ScaleTweenFollowsItsEasingFromTheScaleAtStart()
    {
        // X is already at its target, so only Y moves. InOutQuad at a quarter of the time gives 2
        // × 0.25² = 0.125, measured from this scale.
        _node.RectTransform.LocalScale = new Vector2(1, 0);
        _scene.Engine.Tweens.Scale(_node, Vector2.One, 1).SetEase(Ease.InOutQuad);

        _scene.Engine.Step(0.25);
        Assert.Equal(0.125f, _node.RectTransform.LocalScale.Y, 5);
        _scene.Engine.Step(0.75);

        Assert.Equal(Vector2.One, _node.RectTransform.LocalScale);
    }

    [Fact]
    public void CancelOfNodeStopsItsTweensWithoutCompleting()
    {
        var completed = false;
        var other = _scene.Add(new Node("Other"));
        var otherDone = false;
        _scene.Engine.Tweens.Scale(_node, Vector2.Zero, 1).OnComplete(() => completed = true);
        _scene.Engine.Tweens.Value(other, 0, 1, 1).OnComplete(() => otherDone = true);
        _scene.Engine.Step(0.5);

        // Leaves the scale where it was at half time, 0.5, without jumping to the end or calling
        // the completion callback. The other node's tween runs on and finishes.
        _scene.Engine.Tweens.Cancel(_node);
        _scene.Engine.Step(1);

        Assert.False(completed);
        Assert.True(otherDone);
        Assert.Equal(0.5f, _node.RectTransform.LocalScale.X, 5);
    }

    [Fact]
    public void AnEndedTweenLeavesOnlyItsOwnNodeWhileTheOthersRunOn()
    {
        var other = _scene.Add(new Node("Other"));
        var done = new List<string>();
        _scene.Engine.Tweens.Value(_node, 0, 1, 0.2f).OnComplete(() => done.Add("short"));
        _scene.Engine.Tweens.Value(_node, 0, 1, 1).OnComplete(() => done.Add("long"));
        _scene.Engine.Tweens.Value(other, 0, 1, 1).OnComplete(() => done.Add("other"));
        _scene.Engine.Step(0.1);
        // Time is now 0.4, past the 0.2 second tween only. One tween is left on each node, so the
        // first node still counts as tweening.
        _scene.Engine.Step(0.3);

        Assert.Equal(["short"], done);
        Assert.Equal(2, _scene.Engine.Tweens.Count);
        Assert.True(_scene.Engine.Tweens.IsTweening(_node));
        // Has to remove the long tween although the short one on the same node has already ended.
        _scene.Engine.Tweens.Cancel(_node);
        _scene.Engine.Step(1);

        Assert.Equal(["short", "other"], done);
        Assert.False(_scene.Engine.Tweens.IsTweening(_node));
        Assert.False(_scene.Engine.Tweens.IsTweening(other));
        Assert.Equal(0, _scene.Engine.Tweens.Count);

        // A node whose tweens all ended starts a fresh list.
        _scene.Engine.Tweens.Value(_node, 0, 1, 1).OnComplete(() => done.Add("again"));
        // The new tween must be tracked under the node again, so that both IsTweening and Cancel
        // find it.
        _scene.Engine.Step(0.1);
        Assert.True(_scene.Engine.Tweens.IsTweening(_node));
        _scene.Engine.Tweens.Cancel(_node);
        _scene.Engine.Step(1);
        Assert.Equal(["short", "other"], done);
    }

    [Fact]
    public void TweenOfDestroyedNodeStops()
    {
        var updates = 0;
        _scene.Engine.Tweens.Value(_node, 0, 1, 1).OnUpdate(_ => updates++);
        _scene.Engine.Step(0.1);

        // One update has happened by now. Neither later step may add another, even though the
        // second would have carried the tween past its end.
        _node.Destroy();
        _scene.Engine.Step(0.1);
        _scene.Engine.Step(1);

        Assert.Equal(1, updates);
        Assert.Equal(0, _scene.Engine.Tweens.Count);
    }

    [Fact]
    public void IgnoreTimeScaleRunsWhileGameTimeIsPaused()
    {
        var image = _node.AddComponent<Image>();
        image.Color = Color.Black;
        // No game time passes from here on, so only a tween that ignores the scale can advance.
        _scene.Engine.Clock.TimeScale = 0;
        var paused = _scene.Engine.Tweens.Value(_node, 0, 1, 1);
        _scene.Engine.Tweens.Color(image, Color.White, 1).SetIgnoreTimeScale();

        _scene.Engine.Step(1);

        Assert.Equal(Color.White, image.Color);
        Assert.False(paused.HasStarted && !paused.IsRunning);
        // A tween held back by paused time still counts as running; it has not ended.
        Assert.True(paused.IsRunning);
    }

    [Fact]
    public void TweenStartedInsideAFrameCountsFromTheNextFrame()
    {
        var starter = _node.AddComponent<TweenStarter>();
        // The component's Start runs in this frame and creates the tween, which must not be
        // charged with the frame's 0.1 seconds.
        _scene.Engine.Step(0.1);
        var tween = starter.Tween!;

        // Had the creating frame counted, the tween would stand at 0.3 and be over; it stands at
        // 0.2 of 0.25. The next 0.05 completes it.
        _scene.Engine.Step(0.2);
        Assert.True(tween.IsRunning);
        _scene.Engine.Step(0.05);

        Assert.False(tween.IsRunning);
        Assert.Equal(Vector2.One, _node.RectTransform.LocalScale);
    }

    /// <summary>
    /// Creates its tween from inside a frame, which a test method cannot do directly, and exposes
    /// it for inspection.
    /// </summary>
    private sealed class TweenStarter : Component
    {
        public Tween? Tween { get; private set; }

        protected override void Start()
        {
            // Set before the tween is made, because a scale tween runs from the scale the node has
            // when it starts.
            Node.RectTransform.LocalScale = Vector2.Zero;
            Tween = Engine.Tweens.Scale(Node, Vector2.One, 0.25f).SetEase(Ease.OutQuad);
        }
    }
}
