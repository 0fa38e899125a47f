/*
 * Checks how long the engine says it may rest before the next frame: 0 means at once, positive
 * infinity means until something asks. Each test begins with a settled scene holding one host
 * node, starts some activity such as a tween, a routine or input, and reads SecondsUntilNextFrame
 * around the steps it takes. Stepping matters, because activity is followed by a few more frames
 * that have to run out before the scene rests.
 */
using System.Collections;
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Core;

public class FrameRequestTests
{
    private readonly TestScene _scene = new();
    private readonly Host _host;

    /// <summary>
    /// Without settling here, the frames that follow adding a node could make the first reading 0
    /// in tests that expect rest.
    /// </summary>
    public FrameRequestTests()
    {
        _host = _scene.Add(new Node("Host")).AddComponent<Host>();
        Settle();
    }

    [Fact]
    public void ASettledSceneRestsUntilSomethingAsks()
    {
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());

        _scene.Engine.RequestFrame();
        Assert.Equal(0, _scene.Engine.SecondsUntilNextFrame());

        Settle();
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Fact]
    public void ARunningTweenWantsEveryFrameUntilItEnds()
    {
        _scene.Engine.Tweens.Value(_host.Node, 0, 1, 0.3f);
        // The rest is read before each of the 20 steps, so a tween that let one frame go would
        // fail here.
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.Equal(0, _scene.Engine.SecondsUntilNextFrame());
            _scene.Step();
        }

        Settle();
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Fact]
    public void AColourFadeWantsFramesUntilItHasFaded()
    {
        var image = _scene.Add(new Node("Image")).AddComponent<Image>();
        var button = image.Node.AddComponent<Vantrel.Engine.Widgets.Button>();
        button.TargetGraphic = image;
        Settle();

        _scene.Engine.Input.PointerPosition = _scene.CenterOf(image.Node);
        _scene.Step();

        Assert.Equal(0, _scene.Engine.SecondsUntilNextFrame());
        _scene.Step(60);
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Theory]
    [InlineData(1f, 2.0, 2.0)]
    [InlineData(0.5f, 2.0, 4.0)]
    public void AWaitingRoutineIsDueWhenItsGameSecondsHavePassed(float timeScale, double wait, double realSeconds)
    {
        _scene.Engine.Clock.TimeScale = timeScale;
        _host.StartRoutine(Wait(new WaitForSeconds(wait)));
        Settle();

        // Half speed makes 2 game seconds last 4 real ones. The frames stepped by Settle have
        // already used up part of the wait, so they are subtracted.
        Assert.Equal(realSeconds - (SettleFrames * TestScene.Frame), _scene.Engine.SecondsUntilNextFrame(), 3);
    }

    [Fact]
    public void GameTimeStandingStillNeverEndsAGameTimeWait()
    {
        _scene.Engine.Clock.TimeScale = 0;
        _host.StartRoutine(Wait(new WaitForSeconds(1)));
        Settle();

        // At scale 0 no amount of real time brings the wait closer, so it must not keep waking the
        // engine.
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Fact]
    public void ARealTimeWaitAndADelayedCallAreDueAtTheirTime()
    {
        _host.StartRoutine(Wait(new WaitForSecondsRealtime(3)));
        _host.Invoke(static () => { }, 1.5);
        Settle();

        // The earlier of the two decides: 1.5 comes before 3.
        Assert.Equal(1.5 - (SettleFrames * TestScene.Frame), _scene.Engine.SecondsUntilNextFrame(), 3);
    }

    [Fact]
    public async Task AWaitForATaskRestsUntilTheTaskEndsThenWakesTheHost()
    {
        var done = new TaskCompletionSource();
        var resumed = false;
        var woken = 0;
        // Counted with Interlocked because the request may be raised on the thread that completes
        // the task.
        _scene.Engine.FrameRequested += () => Interlocked.Increment(ref woken);
        _host.StartRoutine(WaitThen(done.Task, () => resumed = true));
        Settle();
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());

        // The task ends on another thread, as a server reply does.
        await Task.Run(done.SetResult);

        Assert.True(Volatile.Read(ref woken) > 0);
        Assert.Equal(0, _scene.Engine.SecondsUntilNextFrame());
        _scene.Step(2);
        Assert.True(resumed);
    }

    [Fact]
    public void RoutinesWaitingEveryFrameKeepTheEngineAwake()
    {
        var go = false;
        _host.StartRoutine(Wait(new WaitUntil(() => go)));
        Settle();

        // The engine cannot know when the condition turns true, so it has to test it on every
        // frame.
        Assert.Equal(0, _scene.Engine.SecondsUntilNextFrame());
        go = true;
        Settle();
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Fact]
    public void AFrameWantedLaterHoldsForTheComingRestOnly()
    {
        _scene.Engine.RequestFrameIn(5);
        Assert.Equal(5, _scene.Engine.SecondsUntilNextFrame(), 3);
        // A sooner request takes over from a later one. One step then clears it, with no settling
        // needed.
        _scene.Engine.RequestFrameIn(2);
        Assert.Equal(2, _scene.Engine.SecondsUntilNextFrame(), 3);

        _scene.Step();
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Fact]
    public void InputIsFollowedByAFewFramesThenRest()
    {
        _scene.Engine.Input.PointerPosition = new Vector2(10, 10);
        _scene.Step();

        Assert.Equal(0, _scene.Engine.SecondsUntilNextFrame());
        Settle();
        Assert.Equal(double.PositiveInfinity, _scene.Engine.SecondsUntilNextFrame());
    }

    [Fact]
    public void AFocusedFieldWakesForItsCaretOnly()
    {
        var field = _scene.Add(new Node("Field")).AddComponent<Vantrel.Engine.Widgets.InputField>();
        Settle();
        _scene.Engine.Events.SetSelected(field);
        Settle();

        var rest = _scene.Engine.SecondsUntilNextFrame();
        // The lower bound shows that the caret does not ask for every frame, the upper one that a
        // wake-up is still planned.
        Assert.InRange(rest, 0.01, 0.53);
    }

    /// <summary>
    /// Also part of the expected times above, so a change here moves those along.
    /// </summary>
    private const int SettleFrames = 4;

    // Frames enough for the engine's short follow-up after activity to run out.
    private void Settle() => _scene.Step(SettleFrames);

    private static IEnumerator Wait(object instruction)
    {
        yield return instruction;
    }

    private static IEnumerator WaitThen(Task task, Action then)
    {
        yield return task;
        then();
    }
}
