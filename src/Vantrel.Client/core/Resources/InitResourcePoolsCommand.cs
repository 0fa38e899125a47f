namespace Vantrel.Client.Core;

/// <summary>Registers the pooled templates: the alert and the confirm popup.</summary>
public static class InitResourcePoolsCommand
{
    /// <summary>Registers the two popup pools, both parked as UI.</summary>
    public static void Execute()
    {
        ResourcesManager.Instance.RegisterPool(ResourcePaths.ALERT_POPUP, PoolableResourceType.UI);
        ResourcesManager.Instance.RegisterPool(ResourcePaths.CONFIRM_POPUP, PoolableResourceType.UI);
    }
}
