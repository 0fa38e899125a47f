using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>Keeps the instances of one template: those handed out and those parked for reuse; it grows without limit and never shrinks.</summary>
public sealed class ResourcePool : Component
{
    private readonly List<Node> _usedInstances = [];

    // Where each handed-out instance sits in its list, so parking one of a screen's hundreds of rows does not search them all.
    private readonly Dictionary<Node, int> _usedIndex = [];
    private readonly List<Node> _unusedInstances = [];
    private string _resourcePath = string.Empty;
    private PoolableResourceType _poolableResourceType;
    private ResourcesManager? _manager;

    /// <summary>The template path this pool serves.</summary>
    public string resourcePath => _resourcePath;

    /// <summary>Where unused instances are parked.</summary>
    public PoolableResourceType poolableResourceType => _poolableResourceType;

    /// <summary>The instances handed out, in no particular order.</summary>
    public IReadOnlyList<Node> usedInstances => _usedInstances;

    /// <summary>The parked instances, the most recently parked last.</summary>
    public IReadOnlyList<Node> unusedInstances => _unusedInstances;

    /// <summary>Sets the template path, parking type and owning manager.</summary>
    public void Init(string resourcePathIn, PoolableResourceType poolableResourceTypeIn, ResourcesManager manager)
    {
        _resourcePath = resourcePathIn;
        _poolableResourceType = poolableResourceTypeIn;
        _manager = manager;
    }

    /// <summary>The most recently parked instance, activated; or a new one when none is parked; null when the template is missing.</summary>
    public Node? GetUnusedInstance()
    {
        if (_unusedInstances.Count == 0)
        {
            var created = _manager?.LoadTemplate(_resourcePath);
            if (created == null)
            {
                return null;
            }

            _AddUsed(created);
            created.AddComponent<PoolableResource>().resourcePool = this;
            return created;
        }

        var instance = _unusedInstances[^1];
        instance.SetActive(true);
        _AddUsed(instance);
        _unusedInstances.RemoveAt(_unusedInstances.Count - 1);
        return instance;
    }

    /// <summary>Parks an instance: deactivated, moved under the parking object of this pool's type, kept for reuse.</summary>
    public void FreeInstance(Node instance)
    {
        instance.SetActive(false);
        var holder = _manager?.GetUnusedHolder(_poolableResourceType);
        if (holder != null)
        {
            instance.SetParent(holder);
        }

        if (_usedIndex.Remove(instance, out var index))
        {
            // The last instance takes the freed place.
            var last = _usedInstances[^1];
            _usedInstances[index] = last;
            _usedInstances.RemoveAt(_usedInstances.Count - 1);
            if (last != instance)
            {
                _usedIndex[last] = index;
            }
        }
        _unusedInstances.Add(instance);
    }

    private void _AddUsed(Node instance)
    {
        _usedIndex[instance] = _usedInstances.Count;
        _usedInstances.Add(instance);
    }
}
