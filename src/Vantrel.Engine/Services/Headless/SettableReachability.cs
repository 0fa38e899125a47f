namespace Vantrel.Engine.Services.Headless;

/// <summary>Reachability a test sets.</summary>
public sealed class SettableReachability : INetworkReachability
{
    /// <inheritdoc/>
    public Reachability Current { get; set; } = Reachability.ViaLocalAreaNetwork;
}
