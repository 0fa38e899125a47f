using Microsoft.AspNetCore.Hosting.Server;
using Vantrel.Server.Media;

namespace Vantrel.Server.Hosting;

/// <summary>The address players reach this server under, for the addresses it hands out (pictures, uploads, mail links).</summary>
public static class PublicAddress
{
    /// <summary>The configured public address, or else the address the server listens on; always ending in "/". Never taken from the request's headers, which the caller chooses.</summary>
    public static string Base(HttpContext context, ServerOptions options) =>
        Configured(options)
        ?? ListeningAddresses.ListeningBase(context.RequestServices.GetRequiredService<IServer>())
        ?? throw new InvalidOperationException("The server does not listen on any address.");

    /// <summary>The configured public address ending in "/", or null when none is configured.</summary>
    public static string? Configured(ServerOptions options) =>
        string.IsNullOrWhiteSpace(options.PublicBaseAddress) ? null : options.PublicBaseAddress.TrimEnd('/') + "/";
}
