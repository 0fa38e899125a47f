/*
 * Exercises when a routine started on a component resumes and what ends it early. Each test passes
 * a local iterator to the host, advances the engine by frames or by explicit seconds, and compares
 * the entries the iterator left in the shared log. xUnit builds the class anew for each test, so
 * the scene, host and log start fresh. Starting a routine runs it to its first yield inside the
 * call, so entries before that yield need no step.
 */
using System.Collections;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly TestScene _scene = new();
    private readonly Host _host;
    private readonly List<string> _log = [];

    public RoutineTests() => _host = _scene.Add(new Node("Host")).AddComponent<Host>();

    [Fact]
    public void RunsToFirstYieldAtOnceAndResumesNextFrame()
    {
        _host.StartRoutine(Steps());
        Assert.Equal(["a"], _log);

        _scene.Step();
        Assert.Equal(["a", "b"], _log);

        IEnumerator Steps()
        {
            _log.Add("a");
            yield return null;
            _log.Add("b");
        }
    }

    [Fact]
    public void WaitForSecondsFollowsGameTimeAndTimeScale()
    {
        _scene.Engine.Clock.TimeScale = 0.5f;
        _host.StartRoutine(Wait());

        // At half speed 1.5 seconds give 0.75 of game time, short of the 1 second asked for. The
        // next 0.5 adds 0.25 and reaches exactly 1, which is enough to resume.
        _scene.Engine.Step(1.5);
        Assert.Empty(_log);
        _scene.Engine.Step(0.5);
        Assert.Equal(["done"], _log);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(1);
            _log.Add("done");
        }
    }

    [Fact]
    public void WaitForSecondsRealtimeIgnoresTimeScale()
    {
        _scene.Engine.Clock.TimeScale = 0;
        _host.StartRoutine(Wait());

        // Game time stands still at scale 0, so only unscaled time can end the wait: 0.6 is too
        // little, 1.2 is enough.
        _scene.Engine.Step(0.6);
        Assert.Empty(_log);
        _scene.Engine.Step(0.6);
        Assert.Equal(["done"], _log);

        IEnumerator Wait()
        {
            yield return new WaitForSecondsRealtime(1);
            _log.Add("done");
        }
    }

    [Fact]
    public void WaitUntilAndNestedRoutinesResumeInOrder()
    {
        var open = false;
        _host.StartRoutine(Outer());
        _scene.Step(3);
        Assert.Equal(["outer", "inner"], _log);

        open = true;
        // One frame must both see the condition turn true and carry on into the outer routine; a
        // parent that resumed a frame later would miss "after inner".
        _scene.Step();
        Assert.Equal(["outer", "inner", "opened", "after inner"], _log);

        IEnumerator Outer()
        {
            _log.Add("outer");
            yield return Inner();
            _log.Add("after inner");
        }

        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return new WaitUntil(() => open);
            _log.Add("opened");
        }
    }

    [Fact]
    public void StopAllRoutinesAbandonsEveryRoutineWhereItWaits()
    {
        _host.StartRoutine(Waiting("one"));
        _host.StartRoutine(Waiting("two"));
        var other = _scene.Add(new Node("Other")).AddComponent<Host>();
        other.StartRoutine(Waiting("other"));

        // Only this host's routines are dropped. The one on the other node outlives the call and
        // finishes in the 2 second step, which is longer than each wait.
        _host.StopAllRoutines();
        _scene.Engine.Step(2);

        Assert.Equal(["other done"], _log);

        IEnumerator Waiting(string name)
        {
            yield return new WaitForSeconds(1);
            _log.Add(name + " done");
        }
    }

    [Fact]
    public void DeactivatingTheNodeStopsItsRoutines()
    {
        _host.StartRoutine(Forever());
        _scene.Step();
        // Two ticks by now, one from the start call and one from the frame.
        var before = _log.Count;

        // No frame runs between the two calls, so the routine has to be dropped at the moment of
        // deactivation; switching the node back on must not revive it.
        _host.Node.SetActive(false);
        _host.Node.SetActive(true);
        _scene.Step(3);

        Assert.Equal(before, _log.Count);

        IEnumerator Forever()
        {
            while (true)
            {
                _log.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void TaskCompletionResumesRoutineOnTheFrameAfterItIsQueued()
    {
        var source = new TaskCompletionSource<int>();
        var threadIds = new List<int>();
        _host.StartRoutine(Waiting());
        _scene.Step();
        Assert.Empty(_log);

        var worker = new Thread(() => source.SetResult(7));
        worker.Start();
        // Joining guarantees that the task has completed before the next check, so an empty log
        // means the routine waits for a frame instead of running on the worker thread.
        worker.Join();
        Assert.Empty(_log);
        _scene.Step();

        Assert.Equal(["result 7"], _log);
        // Single also proves that the routine resumed just once, and on the thread that steps the
        // engine.
        Assert.Equal(Environment.CurrentManagedThreadId, threadIds.Single());

        IEnumerator Waiting()
        {
            yield return new WaitForTask(source.Task);
            threadIds.Add(Environment.CurrentManagedThreadId);
            _log.Add("result " + source.Task.Result);
        }
    }

    [Fact]
    public void YieldingARoutineWaitsForItToFinish()
    {
        _host.StartRoutine(Parent());
        _scene.Engine.Step(0.5);
        Assert.Equal(["parent"], _log);
        _scene.Engine.Step(0.6);
        // The child's wait ends in the step before, at 1.1 seconds in total. This extra frame lets
        // the parent resume without fixing which of the two frames it does so in.
        _scene.Step();

        Assert.Equal(["parent", "child", "parent resumed"], _log);

        IEnumerator Parent()
        {
            _log.Add("parent");
            yield return _host.StartRoutine(Child());
            _log.Add("parent resumed");
        }

        IEnumerator Child()
        {
            yield return new WaitForSeconds(1);
            _log.Add("child");
        }
    }
}
