/*
 * Checks how the resources manager hands out and takes back node instances, both for paths with a
 * pool and for paths without one. The constructor builds the holder node, registers templates, and
 * only then initialises the manager and its pools. Pooled instances move between a used and an
 * unused list and are parked under the holder, while the others are created fresh and destroyed on
 * return.
 */
using Vantrel.Client.Core;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Tests.Core;

public class ResourcesManagerTests
{
    /// <summary>
    /// Has a template but no pool, so it follows the create-and-destroy path.
    /// </summary>
    private const string ROW = "Views/Test/Row";
    private readonly GameEngine _engine = new();
    private readonly Node _holder;

    public ResourcesManagerTests()
    {
        var canvas = new Node("Canvas");
        canvas.SetParent(_engine.Scene);
        _holder = new Node("PoolableResourcesHolder");
        _holder.SetParent(canvas);
        // A template is a factory, so a new node can be built whenever the pool has none to spare.
        _engine.Services.Resources.Register(ResourcePaths.ALERT_POPUP, () => new Node("AlertPopup") { new Node("Child") });
        _engine.Services.Resources.Register(ROW, () => new Node("Row"));
        ResourcesManager.Instance.Init();
        InitResourcePoolsCommand.Execute();
    }

    [Fact]
    public void SecondInstanceIsCreatedWhileTheFirstIsInUseAndTheOneParkedLastIsReused()
    {
        var manager = ResourcesManager.Instance;
        var first = manager.GetResourceInstance(ResourcePaths.ALERT_POPUP)!;
        var second = manager.GetResourceInstance(ResourcePaths.ALERT_POPUP)!;

        manager.RemoveResourceInstance(first);
        manager.RemoveResourceInstance(second);
        // The unused instances act as a stack: first was parked before second, so second comes out
        // again.
        var reused = manager.GetResourceInstance(ResourcePaths.ALERT_POPUP);

        Assert.NotSame(first, second);
        Assert.Same(second, reused);
        Assert.True(second.ActiveSelf);
        Assert.False(first.ActiveSelf);
        Assert.Same(_holder, first.Parent);
        var pool = manager.resourcePools[ResourcePaths.ALERT_POPUP];
        Assert.Equal([second], pool.usedInstances);
        Assert.Equal([first], pool.unusedInstances);
    }

    /// <summary>
    /// First, middle and last of five rows, the positions where removal from the used list could go
    /// wrong in different ways.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void ParkingAnyOneOfManyRowsKeepsTheOthersHandedOut(int parked)
    {
        var manager = ResourcesManager.Instance;
        var rows = Enumerable.Range(0, 5).Select(_ => manager.GetResourceInstance(ResourcePaths.ALERT_POPUP)!).ToList();

        manager.RemoveResourceInstance(rows[parked]);
        // Parking the same row again must change nothing; it must not take another row off the
        // used list.
        manager.RemoveResourceInstance(rows[parked]);

        var pool = manager.resourcePools[ResourcePaths.ALERT_POPUP];
        // Compared as sets because the order of the used list is not promised after a removal; the
        // count below rules out duplicates that a set would hide.
        Assert.Equal(rows.Where((_, i) => i != parked).ToHashSet(), pool.usedInstances.ToHashSet());
        Assert.Equal(4, pool.usedInstances.Count);
        Assert.Contains(rows[parked], pool.unusedInstances);
        // The others are still handed out one by one, and each can be parked in turn.
        foreach (var row in rows.Where((_, i) => i != parked))
        {
            manager.RemoveResourceInstance(row);
        }
        Assert.Empty(pool.usedInstances);
    }

    [Fact]
    public void PooledInstancesCarryAMarkerNamingTheirPool()
    {
        var instance = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.ALERT_POPUP)!;

        Assert.Same(ResourcesManager.Instance.resourcePools[ResourcePaths.ALERT_POPUP], instance.GetComponent<PoolableResource>()!.resourcePool);
    }

    [Fact]
    public void RegisteringAPathTwiceKeepsOnePool()
    {
        var manager = ResourcesManager.Instance;
        var pool = manager.resourcePools[ResourcePaths.ALERT_POPUP];

        manager.RegisterPool(ResourcePaths.ALERT_POPUP, PoolableResourceType.UI);

        Assert.Equal(2, manager.resourcePools.Count);
        Assert.Same(pool, manager.resourcePools[ResourcePaths.ALERT_POPUP]);
        // Looks at the components on the pools' node too, since a second registration could leave
        // a stray one there while the dictionary still looks right.
        Assert.Equal(2, manager.Node.Find("ResourcePools")!.Components.Count);
    }

    [Fact]
    public void UnpooledInstancesAreFreshAndDestroyedOnReturn()
    {
        var manager = ResourcesManager.Instance;
        var row = manager.GetResourceInstance(ROW)!;

        manager.RemoveResourceInstance(row);

        Assert.True(row.IsDestroyed);
        // Without the marker an instance belongs to no pool, which fits it being destroyed on
        // return.
        Assert.Null(row.GetComponent<PoolableResource>());
        Assert.NotSame(row, manager.GetResourceInstance(ROW));
    }

    [Fact]
    public void MissingTemplateYieldsNoInstance()
    {
        Assert.Null(ResourcesManager.Instance.GetResourceInstance("Views/Nothing/Here"));
        // This path is a known constant, but the constructor registers no template for it, so it
        // yields null just like the made-up path above.
        Assert.Null(ResourcesManager.Instance.GetResourceInstance(ResourcePaths.CONFIRM_POPUP));
    }

    [Fact]
    public void AnInstanceDestroyedByItsUserIsReplacedByANewOne()
    {
        var manager = ResourcesManager.Instance;
        var first = manager.GetResourceInstance(ResourcePaths.ALERT_POPUP)!;
        // Destroyed without being returned, so the manager is not told; the next request must
        // still get a live node.
        first.Destroy();

        var next = manager.GetResourceInstance(ResourcePaths.ALERT_POPUP)!;

        Assert.False(next.IsDestroyed);
        Assert.NotSame(first, next);
    }
}
