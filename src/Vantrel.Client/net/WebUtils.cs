using Vantrel.Client.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Net;

/// <summary>Builds the HTTP requests of the server calls and the picture exchanges; all share one HTTP client.</summary>
public static class WebUtils
{
    private static readonly SocketsHttpHandler _handler = new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = true,
        UseCookies = false,
    };

    /// <summary>The one HTTP client; it sets no time-out, because the loading indicator is the only time-out of server calls.</summary>
    public static HttpClient Client { get; } = new(_handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>A POST of <paramref name="requestData"/>'s JSON (its run-time type) to the server base address plus <paramref name="requestString"/>, with only "Content-Type: application/json".</summary>
    public static WebRequest PreparePostRequest<T>(T requestData, string requestString)
        where T : Request
    {
        ArgumentNullException.ThrowIfNull(requestData);
        return new WebRequest(
            PublicVariables.HOST_URL + requestString,
            WireHttp.CallMethod,
            WireJson.SerializeToUtf8Bytes(requestData),
            WireHttp.JsonContentType);
    }

    /// <summary>A PUT of a JPEG picture to the upload address the server handed out.</summary>
    public static WebRequest PreparePictureUpload(string uploadUrl, byte[] jpeg) =>
        new(uploadUrl, WireHttp.PictureUploadMethod, jpeg, WireHttp.PictureContentType);

    /// <summary>A GET of a picture address.</summary>
    public static WebRequest PreparePictureDownload(string pictureUrl) =>
        new(pictureUrl, WireHttp.PictureDownloadMethod);
}
