using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Media;

/// <summary>The picture rules: handing out one-time upload addresses, checking uploads, confirming them as the new profile picture, serving pictures.</summary>
public sealed partial class PictureService(VantrelDb db, TimeProvider clock, ILogger<PictureService> logger)
{
    /// <summary>Largest picture accepted, in bytes.</summary>
    public const int MaxPictureBytes = 256 * 1024;

    /// <summary>How long an upload address accepts its upload.</summary>
    public static readonly TimeSpan UploadLifetime = TimeSpan.FromMinutes(10);

    // Uploads that were never confirmed are forgotten after this long.
    private static readonly TimeSpan StaleUploadAge = TimeSpan.FromDays(1);

    // 32 random bytes in Base64url without padding.
    private const int KeyLength = 43;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private static string NewKey() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private static byte[] HashKey(string key) => SHA256.HashData(Encoding.ASCII.GetBytes(key));

    // Only text shaped like a key the server made is looked up at all.
    private static bool IsWellFormedKey(string? key) =>
        key is { Length: KeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
