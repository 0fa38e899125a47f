/*
 * Checks when a routine's StopToken is cancelled and what Routine.Current returns while routine
 * code runs. Tests start iterator methods on a host component, move them on with Step and then
 * stop them, let them fail or let them finish. StartRoutine runs the body up to its first yield
 * before it returns, and later steps resume it; the tests rely on that order.
 */
using System.Collections;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Routines;

public class RoutineStopTokenTests
{
    private readonly TestScene _scene = new();
    private readonly Host _host;

    public RoutineStopTokenTests() => _host = _scene.Add(new Node("Host")).AddComponent<Host>();

    /// <summary>
    /// Each text selects a case in Stop, so a new way needs an entry in both places; an unknown
    /// text throws there.
    /// </summary>
    public static TheoryData<string> StopWays => ["StopRoutine", "StopAllRoutines", "node deactivated", "component disabled", "component destroyed", "node destroyed"];

    [Theory]
    [MemberData(nameof(StopWays))]
    public void BackgroundWorkTakingTheTokenEndsWhenTheRoutineIsStopped(string way)
    {
        Task? work = null;
        var resumed = false;
        var routine = _host.StartRoutine(Waiting());
        _scene.Step();

        Stop(way, routine);
        _scene.Step();

        Assert.True(routine.StopToken.IsCancellationRequested);
        // The task may complete on another thread, so the test waits for it, with a limit of ten
        // seconds to keep a failure from hanging the run.
        Assert.True(SpinWait.SpinUntil(() => work!.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.True(work!.IsCanceled);
        _scene.Step(3);
        Assert.False(resumed);

        IEnumerator Waiting()
        {
            // This delay never ends by itself, so cancelling the token is the only way for the
            // work to finish. The body reads the token through Current because it already runs
            // before StartRoutine has returned the routine.
            work = Task.Delay(Timeout.Infinite, Routine.Current!.StopToken);
            yield return work;
            resumed = true;
        }
    }

    [Fact]
    public void ABodyThatThrowsStopsItsRoutineAndCancelsTheToken()
    {
        var reported = new List<Exception>();
        _scene.Engine.UnhandledException += reported.Add;
        var routine = _host.StartRoutine(Failing());

        _scene.Step();

        Assert.Equal("broken", Assert.Single(reported).Message);
        Assert.False(routine.IsRunning);
        Assert.True(routine.StopToken.IsCancellationRequested);

        IEnumerator Failing()
        {
            // Yielding first moves the exception into Step, where the engine reports it through
            // UnhandledException.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void ARoutineThatRunsToItsEndKeepsItsTokenEvenWhenStoppedAfterwards()
    {
        var routine = _host.StartRoutine(Short());
        _scene.Step(2);
        Assert.False(routine.IsRunning);

        // A finished routine is no longer running, so neither stop call may cancel its token. Work
        // that was handed the token can go on after a normal end.
        _host.StopRoutine(routine);
        _host.StopAllRoutines();

        Assert.False(routine.StopToken.IsCancellationRequested);

        static IEnumerator Short()
        {
            yield return null;
        }
    }

    [Fact]
    public void CurrentIsTheRoutineWhoseCodeRunsAndItsStarterAgainAfterANestedStart()
    {
        var seen = new List<(string Where, Routine? Routine)>();
        Routine? inner = null;
        var outer = _host.StartRoutine(Outer());
        seen.Add(("outside", Routine.Current));
        _scene.Step();

        // Inner starts inside Outer and runs at once, so Current switches to inner and back to
        // outer when the nested start returns. Outside a routine it is null. In the next step the
        // two resume in the order they were started.
        Assert.Equal(
            [("outer", outer), ("inner", inner), ("outer after start", outer), ("outside", null), ("outer resumed", outer), ("inner resumed", inner)],
            seen);

        IEnumerator Outer()
        {
            seen.Add(("outer", Routine.Current));
            inner = _host.StartRoutine(Inner());
            seen.Add(("outer after start", Routine.Current));
            yield return null;
            seen.Add(("outer resumed", Routine.Current));
        }

        IEnumerator Inner()
        {
            seen.Add(("inner", Routine.Current));
            yield return null;
            seen.Add(("inner resumed", Routine.Current));
        }
    }

    /// <summary>
    /// Performs one of the ways in which a routine can end early: directly, or through its
    /// component or node being switched off or destroyed.
    /// </summary>
    private void Stop(string way, Routine routine)
    {
        switch (way)
        {
            case "StopRoutine":
                _host.StopRoutine(routine);
                break;
            case "StopAllRoutines":
                _host.StopAllRoutines();
                break;
            case "node deactivated":
                _host.Node.SetActive(false);
                break;
            case "component disabled":
                _host.Enabled = false;
                break;
            case "component destroyed":
                _host.Destroy();
                break;
            case "node destroyed":
                _host.Node.Destroy();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, null);
        }
    }
}
