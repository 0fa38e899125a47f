using System.Security.Cryptography;
using System.Text;

namespace Vantrel.Client.Account;

/// <summary>Where a downloaded picture is kept: one file per picture address in the persistent data folder.</summary>
public static class PictureCache
{
    /// <summary>Start of every cache file's name.</summary>
    public const string FILE_PREFIX = "picture-";

    /// <summary>The cache file's name for an address: the SHA-256 of its UTF-8 bytes in lower-case hexadecimal, so it is always one short, valid file name whatever the address holds.</summary>
    public static string FileNameFor(string url) =>
        FILE_PREFIX + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    /// <summary>The full cache path for an address.</summary>
    public static string PathFor(string persistentDataPath, string url) => Path.Combine(persistentDataPath, FileNameFor(url));

    /// <summary>Writes the bytes next to the final file, then moves them into place, so a reader never sees half a picture.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temporary = path + ".tmp-" + Guid.NewGuid().ToString("N");
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
