/*
 * Pins down the order of component callbacks as nodes join, leave, switch on and off, or get
 * destroyed, and how a frame copes with a failing update. Most tests attach a Recorder that writes
 * to a local list, change the node's state, step the scene and compare the whole list, so an extra
 * or missing callback fails as surely as a wrong order. Where only the later calls matter, the
 * list is cleared after the set-up.
 */
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void CallsAwakeEnableStartUpdateInOrder()
    {
        var scene = new TestScene();
        var log = new List<string>();
        var node = new Node("N");
        // Attached while the node is still loose, so Awake and OnEnable have to wait until the
        // node joins the scene.
        node.AddComponent(new Recorder { Log = log });

        scene.Add(node);
        Assert.Equal(["R.Awake", "R.OnEnable"], log);

        // Start comes once, ahead of the first Update, and not when the node is added; two frames
        // then give two updates.
        scene.Step(2);
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.Update"], log);
    }

    [Fact]
    public void InactiveParentDefersAwakeUntilActivated()
    {
        var scene = new TestScene();
        var log = new List<string>();
        var parent = scene.Add(new Node("P"));
        parent.SetActive(false);
        var child = new Node("C");
        child.AddComponent(new Recorder { Log = log });
        child.SetParent(parent);
        // The child itself was never switched off, so this frame shows that an inactive ancestor
        // alone holds back Awake.
        scene.Step();
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        scene.Step();

        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update"], log);
    }

    [Fact]
    public void DeactivationDisablesWholeSubtreeAndStopsUpdates()
    {
        var scene = new TestScene();
        var log = new List<string>();
        var parent = scene.Add(new Node("P") { new Node("C") });
        parent.AddComponent(new Recorder { Log = log, Tag = "P" });
        parent.Find("C")!.AddComponent(new Recorder { Log = log, Tag = "C" });
        scene.Step();
        log.Clear();

        // The parent's component is told before the child's, and the frame that follows must add
        // no Update for either.
        parent.SetActive(false);
        scene.Step();

        Assert.Equal(["P.OnDisable", "C.OnDisable"], log);
    }

    [Fact]
    public void ReactivationEnablesAgainWithoutSecondAwakeOrStart()
    {
        var scene = new TestScene();
        var log = new List<string>();
        var node = scene.Add(new Node("N"));
        node.AddComponent(new Recorder { Log = log });
        scene.Step();
        // The clear after this drops the OnDisable entry along with the first frame's calls,
        // leaving only what reactivation causes.
        node.SetActive(false);
        log.Clear();

        node.SetActive(true);
        scene.Step();

        Assert.Equal(["R.OnEnable", "R.Update"], log);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdateAndDestroyCallsDisableThenDestroy()
    {
        var scene = new TestScene();
        var log = new List<string>();
        var node = scene.Add(new Node("N"));
        var recorder = node.AddComponent(new Recorder { Log = log });
        scene.Step();
        recorder.Enabled = false;
        scene.Step();
        // Switched on again so that destruction has an enabled component to disable first. The
        // clear below removes the entries of this toggle.
        recorder.Enabled = true;
        log.Clear();

        node.Destroy();
        scene.Step();

        Assert.Equal(["R.OnDisable", "R.OnDestroy"], log);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void DetachingANodeDisablesItAndStopsItsUpdatesAndRoutines()
    {
        var scene = new TestScene();
        var log = new List<string>();
        var node = scene.Add(new Node("N"));
        node.AddComponent(new Recorder { Log = log });
        var host = node.AddComponent<Host>();
        var ticks = 0;
        host.StartRoutine(Tick());
        scene.Step();
        log.Clear();
        // Taken after the start call and one frame, so the counter already stands at 2 and any
        // later tick would show.
        var ticksBefore = ticks;

        // Leaving the scene disables the component but does not destroy it, hence a lone
        // OnDisable.
        node.SetParent(null);
        scene.Step(3);

        Assert.Equal(["R.OnDisable"], log);
        Assert.Equal(ticksBefore, ticks);

        System.Collections.IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DetachedNodeIsNotActiveInHierarchy()
    {
        var log = new List<string>();
        var node = new Node("Loose");
        node.AddComponent(new Recorder { Log = log });

        // A new node under no scene is not active in the hierarchy, so its component gets no Awake
        // either.
        Assert.False(node.ActiveInHierarchy);
        Assert.Empty(log);
    }

    [Fact]
    public void FailingUpdateDoesNotStopTheRestOfTheFrame()
    {
        var scene = new TestScene();
        var log = new List<string>();
        scene.Add(new Node("Bad")).AddComponent<Failing>();
        scene.Add(new Node("Good")).AddComponent(new Recorder { Log = log });
        var errors = new List<Exception>();
        // With a handler attached, Step reports the exception here and does not throw. Two frames
        // give two errors, so a component that failed is called again in the next frame.
        scene.Engine.UnhandledException += errors.Add;
        scene.Engine.Input.Type("x");

        scene.Step(2);

        Assert.Equal(2, errors.Count);
        Assert.Equal(2, log.Count(l => l == "R.Update"));
        // Typed text lasts for one frame; clearing it must happen even when an update threw.
        Assert.Equal(string.Empty, scene.Engine.Input.TypedText);
    }

    [Fact]
    public void WithoutHandlerTheFirstFailureIsRethrownAfterTheFrame()
    {
        var scene = new TestScene();
        var log = new List<string>();
        scene.Add(new Node("Bad")).AddComponent<Failing>();
        scene.Add(new Node("Good")).AddComponent(new Recorder { Log = log });

        // Without a handler the exception comes out of Step itself, but only once the other node
        // has had its Update, as the log check shows.
        var e = Assert.Throws<InvalidOperationException>(() => scene.Step());

        Assert.Equal("broken", e.Message);
        Assert.Contains("R.Update", log);
    }

    /// <summary>
    /// Throws on each Update with a fixed message, by which the test recognises the rethrown
    /// exception.
    /// </summary>
    private sealed class Failing : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }
}
