namespace Vantrel.Engine.Services;

/// <summary>How the device can reach the network.</summary>
public enum Reachability
{
    /// <summary>No network.</summary>
    NotReachable,

    /// <summary>Through a mobile data network.</summary>
    ViaCarrierDataNetwork,

    /// <summary>Through a local network (wired or Wi-Fi).</summary>
    ViaLocalAreaNetwork,
}
