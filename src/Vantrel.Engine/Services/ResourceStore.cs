using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Services;

/// <summary>The resource store: templates are factories registered by path.</summary>
public sealed class ResourceStore : IResourceStore
{
    private readonly Dictionary<string, Func<Node>> _factories = new(StringComparer.Ordinal);

    /// <summary>How many times unused assets were unloaded.</summary>
    public int UnloadCount { get; private set; }

    /// <inheritdoc/>
    public void Register(string path, Func<Node> factory) => _factories[path] = factory;

    /// <inheritdoc/>
    public bool Contains(string path) => _factories.ContainsKey(path);

    /// <inheritdoc/>
    public Node Instantiate(string path) =>
        _factories.TryGetValue(path, out var factory)
            ? factory()
            : throw new KeyNotFoundException($"No template is registered under '{path}'.");

    /// <inheritdoc/>
    public YieldInstruction UnloadUnusedAssets()
    {
        UnloadCount++;

        // Textures are plain managed objects, so the collector frees what no node references;
        // the wait still spans a frame so callers see the same order as with real unloading.
        return new WaitForNextFrame();
    }
}
