using System.Globalization;

namespace Vantrel.Server.Media;

/// <summary>The absolute addresses of upload slots and profile pictures on this server.</summary>
public static class PictureAddresses
{
    /// <summary>Path prefix of the one-time upload addresses.</summary>
    public const string UploadPrefix = "media/uploads/";

    /// <summary>Path prefix of the profile pictures.</summary>
    public const string AvatarPrefix = "media/avatars/";

    /// <summary>The upload address for <paramref name="key"/>.</summary>
    public static string Upload(string baseAddress, string key) => baseAddress + UploadPrefix + key;

    /// <summary>The address of version <paramref name="version"/> of the picture of account <paramref name="accountId"/>.</summary>
    public static string Avatar(string baseAddress, int accountId, int version) =>
        baseAddress + AvatarPrefix + string.Create(CultureInfo.InvariantCulture, $"{accountId}/{version}.jpg");
}
