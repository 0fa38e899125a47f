using System.Net.NetworkInformation;
using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Reports the network as reachable when any interface other than loopback is up; a desktop counts as a local network.</summary>
public sealed class DesktopReachability : INetworkReachability
{
    /// <inheritdoc/>
    public Reachability Current => IsNetworkReachable() ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable;

    /// <summary>True when at least one non-loopback, non-tunnel interface is operational.</summary>
    public static bool IsNetworkReachable()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
