using System.Globalization;
using Microsoft.AspNetCore.Hosting.Server;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Media;

/// <summary>The absolute addresses of upload slots and profile pictures on this server.</summary>
public static class PictureAddresses
{
    /// <summary>Path prefix of the one-time upload addresses.</summary>
    public const string UploadPrefix = "media/uploads/";

    /// <summary>Path prefix of the profile pictures.</summary>
    public const string AvatarPrefix = "media/avatars/";

    /// <summary>The configured public address, or else the address the server listens on; always ending in "/". Never taken from the request's headers, which the caller chooses.</summary>
    public static string BaseAddress(HttpContext context, ServerOptions options) =>
        ConfiguredBase(options)
        ?? ListeningAddresses.ListeningBase(context.RequestServices.GetRequiredService<IServer>())
        ?? throw new InvalidOperationException("The server does not listen on any address.");

    /// <summary>The configured public address ending in "/", or null when none is configured.</summary>
    public static string? ConfiguredBase(ServerOptions options) =>
        string.IsNullOrWhiteSpace(options.PublicBaseAddress) ? null : options.PublicBaseAddress.TrimEnd('/') + "/";

    /// <summary>The upload address for <paramref name="key"/>.</summary>
    public static string Upload(string baseAddress, string key) => baseAddress + UploadPrefix + key;

    /// <summary>The address of version <paramref name="version"/> of the picture of account <paramref name="accountId"/>.</summary>
    public static string Avatar(string baseAddress, int accountId, int version) =>
        baseAddress + AvatarPrefix + string.Create(CultureInfo.InvariantCulture, $"{accountId}/{version}.jpg");
}
