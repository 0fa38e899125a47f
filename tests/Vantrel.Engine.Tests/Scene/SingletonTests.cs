using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Scene;

public class SingletonTests
{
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

        var created = SampleManager.Instance;

        Assert.Equal("SampleManager", created.Node.Name);
        Assert.Same(scene.Engine.Scene, created.Node.Parent);
        Assert.False(created.Initialised);
        Assert.Same(created, SampleManager.Instance);
    }
}
