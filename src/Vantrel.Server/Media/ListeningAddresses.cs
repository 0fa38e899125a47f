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

    /// <summary>The base address of the first address the server listens on ("http://127.0.0.1:5080/"), with a wildcard host replaced by this machine's name; null before it listens.</summary>
    public static string? ListeningBase(IServer server)
    {
        var first = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        if (first is null || !Uri.TryCreate(WithoutWildcard(first), UriKind.Absolute, out var uri))
        {
            return null;
        }
        return uri.GetLeftPart(UriPartial.Authority) + "/";
    }

    // Kestrel reports "http://[::]:80" or "http://0.0.0.0:80" (or "+" and "*" as given) for every interface.
    private static string WithoutWildcard(string address)
    {
        var host = Dns.GetHostName();
        foreach (var wildcard in new[] { "://[::]", "://0.0.0.0", "://+", "://*" })
        {
            address = address.Replace(wildcard, "://" + host, StringComparison.Ordinal);
        }
        return address;
    }

    private static bool IsLoopback(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)));
}
