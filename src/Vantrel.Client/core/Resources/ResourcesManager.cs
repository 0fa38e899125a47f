using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>Hands out instances of templates by resource path and takes them back, pooling the registered paths.</summary>
public sealed class ResourcesManager : Singleton<ResourcesManager>
{
    /// <summary>The parking object of <see cref="PoolableResourceType.UI"/> instances.</summary>
    public const string UI_POOLABLE_RESOURCES_HOLDER_PATH = "Canvas/PoolableResourcesHolder";

    private Dictionary<string, ResourcePool> _resourcePools = new(StringComparer.Ordinal);
    private Node? _resourcePoolsHolder;
    private Dictionary<PoolableResourceType, Node?> _unusedPoolableResourcesHolders = [];

    /// <summary>Where unused pooled instances are parked, per type.</summary>
    public IReadOnlyDictionary<PoolableResourceType, Node?> unusedPoolableResourcesHolders => _unusedPoolableResourcesHolders;

    /// <summary>The registered pools by path.</summary>
    public IReadOnlyDictionary<string, ResourcePool> resourcePools => _resourcePools;

    /// <summary>Creates the empty pool map and the "ResourcePools" holder, and finds the UI parking object.</summary>
    public void Init()
    {
        _resourcePools = new Dictionary<string, ResourcePool>(StringComparer.Ordinal);
        _resourcePoolsHolder?.Destroy();
        _resourcePoolsHolder = new Node("ResourcePools");
        _resourcePoolsHolder.SetParent(Node);
        _unusedPoolableResourcesHolders = new Dictionary<PoolableResourceType, Node?>
        {
            [PoolableResourceType.UI] = Engine.Find(UI_POOLABLE_RESOURCES_HOLDER_PATH),
        };
    }

    /// <summary>Creates a pool for the path unless one exists.</summary>
    public void RegisterPool(string resourcePath, PoolableResourceType poolableResourceType)
    {
        if (_resourcePools.ContainsKey(resourcePath) || _resourcePoolsHolder == null)
        {
            return;
        }

        var pool = _resourcePoolsHolder.AddComponent<ResourcePool>();
        pool.Init(resourcePath, poolableResourceType, this);
        _resourcePools.Add(resourcePath, pool);
    }

    /// <summary>An instance of the template at the path (from its pool when one is registered), or null when no such template exists.</summary>
    public Node? GetResourceInstance(string resourcePath)
    {
        return _resourcePools.TryGetValue(resourcePath, out var pool)
            ? pool.GetUnusedInstance()
            : LoadTemplate(resourcePath);
    }

    /// <summary>Takes an instance back: a pooled one is parked, any other destroyed.</summary>
    public void RemoveResourceInstance(Node resourceInstance)
    {
        var marker = resourceInstance.GetComponent<PoolableResource>();
        if (marker?.resourcePool != null && !marker.resourcePool.IsDestroyed)
        {
            marker.resourcePool.FreeInstance(resourceInstance);
        }
        else
        {
            resourceInstance.Destroy();
        }
    }

    /// <summary>A new copy of the template at the path, or null when the resources hold none.</summary>
    internal Node? LoadTemplate(string resourcePath)
    {
        var resources = Engine.Services.Resources;
        return resources.Contains(resourcePath) ? resources.Instantiate(resourcePath) : null;
    }

    /// <summary>The parking object of a type, or null when the layout has none.</summary>
    internal Node? GetUnusedHolder(PoolableResourceType type) =>
        _unusedPoolableResourcesHolders.TryGetValue(type, out var holder) ? holder : null;
}
