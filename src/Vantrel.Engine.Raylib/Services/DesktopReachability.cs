using System.Net.NetworkInformation;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Reports whether any network interface other than loopback is up.</summary>
public static class DesktopReachability
{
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
