using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vantrel.Server.Security;

/// <summary>The server's secrets handed to clients (sign-in tokens, access tokens, upload keys): 256 random bits, kept only as hashes.</summary>
public static class SecretToken
{
    /// <summary>Length of a new token's text: 32 bytes in base64url without padding.</summary>
    public const int TEXT_LENGTH = 43;

    /// <summary>A new token: 32 random bytes as base64url text.</summary>
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>The SHA-256 hash of a token's text, the only form in which the server stores it.</summary>
    public static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
