namespace Vantrel.Engine.Services;

/// <summary>Reports whether a network is available.</summary>
public interface INetworkReachability
{
    /// <summary>The current reachability.</summary>
    Reachability Current { get; }
}
