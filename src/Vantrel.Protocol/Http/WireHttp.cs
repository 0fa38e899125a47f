namespace Vantrel.Protocol;

/// <summary>The fixed HTTP facts of the game server's calls and of the picture exchanges beside them.</summary>
public static class WireHttp
{
    /// <summary>Method of every server call.</summary>
    public const string CallMethod = "POST";

    /// <summary>Content type of every server call's body (no charset parameter).</summary>
    public const string JsonContentType = "application/json";

    /// <summary>Status of an error reply whose body is an <see cref="Error"/> record.</summary>
    public const int BackendErrorStatusCode = 555;

    /// <summary>Method of the profile picture upload to the address the server hands out.</summary>
    public const string PictureUploadMethod = "PUT";

    /// <summary>Content type of the profile picture upload.</summary>
    public const string PictureContentType = "image/jpeg";

    /// <summary>JPEG quality at which a profile picture is encoded for upload.</summary>
    public const int PictureJpegQuality = 75;

    /// <summary>Method by which a profile picture is downloaded from a user's picture address.</summary>
    public const string PictureDownloadMethod = "GET";
}
