using Vantrel.Server.Security;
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

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    // Only text shaped like a key the server made is looked up at all.
    private static bool IsWellFormedKey(string? key) =>
        key is { Length: SecretToken.TEXT_LENGTH } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
