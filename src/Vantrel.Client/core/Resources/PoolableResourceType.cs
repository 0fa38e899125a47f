namespace Vantrel.Client.Core;

/// <summary>The kind of parking place for unused pooled instances.</summary>
public enum PoolableResourceType
{
    /// <summary>Screen elements, parked under "Canvas/PoolableResourcesHolder".</summary>
    UI = 0,
}
