using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>Marks an instance made by a pool, naming the pool that takes it back.</summary>
public sealed class PoolableResource : Component
{
    /// <summary>The pool that created this instance.</summary>
    public ResourcePool? resourcePool { get; set; }
}
