using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Services;

/// <summary>Templates by resource path: factories that build a fresh detached node tree on request.</summary>
public interface IResourceStore
{
    /// <summary>Registers (or replaces) the factory of a path.</summary>
    void Register(string path, Func<Node> factory);

    /// <summary>True when a factory is registered under the path.</summary>
    bool Contains(string path);

    /// <summary>Builds a new instance of the template; throws for an unknown path.</summary>
    Node Instantiate(string path);

    /// <summary>Releases assets nothing uses any more; the returned wait completes on the next frame.</summary>
    YieldInstruction UnloadUnusedAssets();
}
