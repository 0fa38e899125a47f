using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Vantrel.Server.Media;

/// <summary>What the addresses this server listens on say about who can reach it.</summary>
public static class ListeningAddresses
{
    /// <summary>The base address ("http://127.0.0.1:5080/") when the server listens on loopback addresses only, else null (also before it listens).</summary>
    public static string? LoopbackBase(IServer server)
    {
        var addresses = server.Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];
        if (addresses.Count == 0 || !addresses.All(IsLoopback))
        {
            return null;
        }
        return new Uri(addresses[0]).GetLeftPart(UriPartial.Authority) + "/";
    }

    private static bool IsLoopback(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)));
}
