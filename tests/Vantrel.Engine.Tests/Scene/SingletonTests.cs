/*
 * Describes how a singleton component is located, created on demand and forgotten. Instance
 * returns the manager in the scene or builds one, while Exists only reports. Each test first
 * builds a TestScene, because the lookup works against an engine, and the last test shows that
 * each engine keeps its own manager.
 */
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Scene;

public class SingletonTests
{
    /// <summary>
    /// The flag changes only through Init, which lets a test see that creation on demand does not
    /// call it.
    /// </summary>
    private sealed class SampleManager : Singleton<SampleManager>
    {
        public bool Initialised { get; private set; }

        public void Init() => Initialised = true;
    }

    [Fact]
    public void InstanceIsFoundInSceneWhenPresent()
    {
        var scene = new TestScene();
        var existing = scene.Add(new Node("Managers")).AddComponent<SampleManager>();

        Assert.Same(existing, SampleManager.Instance);
    }

    [Fact]
    public void InstanceIsCreatedOnANodeNamedAfterTheTypeWithoutInit()
    {
        var scene = new TestScene();

        // Reading the property is what creates the manager, on a new node directly under the scene
        // root and not under the canvas. A second read must return the same object.
        var created = SampleManager.Instance;

        Assert.Equal("SampleManager", created.Node.Name);
        Assert.Same(scene.Engine.Scene, created.Node.Parent);
        Assert.False(created.Initialised);
        Assert.Same(created, SampleManager.Instance);
    }

    [Fact]
    public void AManagerBuiltOnADetachedNodeIsFoundOnceItJoinsTheScene()
    {
        var scene = new TestScene();
        var holder = new Node("Holder");
        var child = new Node("Child");
        child.SetParent(holder);
        var manager = child.AddComponent<SampleManager>();
        // Being attached to a loose node does not register the manager, and asking does not create
        // one.
        Assert.False(SampleManager.Exists);

        scene.Add(holder);

        Assert.True(SampleManager.Exists);
        Assert.Same(manager, SampleManager.Instance);
    }

    [Fact]
    public void AManagerThatLeavesOrIsDestroyedNoLongerExists()
    {
        var scene = new TestScene();
        var node = scene.Add(new Node("Managers"));
        var manager = node.AddComponent<SampleManager>();

        node.SetParent(null);
        Assert.False(SampleManager.Exists);

        // Rejoining brings back the very same object, since detaching did not destroy it.
        scene.Add(node);
        Assert.Same(manager, SampleManager.Instance);

        manager.Destroy();
        Assert.False(SampleManager.Exists);
        // This read builds a replacement, which the next lines remove through its node to show
        // that destroying the node counts as well.
        Assert.NotSame(manager, SampleManager.Instance);

        SampleManager.Instance.Node.Destroy();
        Assert.False(SampleManager.Exists);
    }

    [Fact]
    public void AnInactiveManagerStillExists()
    {
        var scene = new TestScene();
        var node = scene.Add(new Node("Managers"));
        var manager = node.AddComponent<SampleManager>();

        // Deactivation differs from detaching: the manager stays registered, so no second one is
        // built.
        node.SetActive(false);

        Assert.True(SampleManager.Exists);
        Assert.Same(manager, SampleManager.Instance);
    }

    [Fact]
    public void EachEngineHasItsOwnInstance()
    {
        var first = new TestScene();
        // Read before the second scene is built, because Instance answers for the newer engine
        // from then on.
        var inFirst = SampleManager.Instance;
        var second = new TestScene();
        var inSecond = SampleManager.Instance;

        Assert.NotSame(inFirst, inSecond);
        Assert.Same(second.Engine, inSecond.Node.Engine);
        Assert.Same(first.Engine, inFirst.Node.Engine);
    }
}
