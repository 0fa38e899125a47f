using Vantrel.Client.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Net;

/// <summary>Builds the HTTP requests of the server calls and the picture exchanges; server calls share one HTTP client, limited downloads another.</summary>
public static class WebUtils
{
    private static readonly SocketsHttpHandler _handler = new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = true,
        UseCookies = false,
    };

    private static readonly SocketsHttpHandler _downloadHandler = new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
        UseCookies = false,
    };

    /// <summary>The client of limited downloads, which follows redirects itself (only on the same host).</summary>
    public static HttpClient DownloadClient { get; } = new(_downloadHandler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The one HTTP client of server calls; it sets no time-out, because the loading indicator is the only time-out of server calls.</summary>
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

    /// <summary>A GET of a picture address, bounded by <see cref="DownloadLimits.Picture"/>.</summary>
    public static WebRequest PreparePictureDownload(string pictureUrl) =>
        new(pictureUrl, WireHttp.PictureDownloadMethod, limits: DownloadLimits.Picture);
}
