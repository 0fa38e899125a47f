using Vantrel.Client.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Net;

/// <summary>Builds the HTTP requests of the server calls and the picture exchanges, on the current engine's HTTP clients (<see cref="ClientContext.Http"/>).</summary>
public static class WebUtils
{
    /// <summary>A POST of <paramref name="requestData"/>'s JSON (its run-time type) to the server base address plus <paramref name="requestString"/>, with only "Content-Type: application/json".</summary>
    public static WebRequest PreparePostRequest<T>(T requestData, string requestString)
        where T : Request
    {
        ArgumentNullException.ThrowIfNull(requestData);
        return new WebRequest(
            ClientContext.Instance.Http,
            PublicVariables.HOST_URL + requestString,
            WireHttp.CallMethod,
            WireJson.SerializeToUtf8Bytes(requestData),
            WireHttp.JsonContentType);
    }

    /// <summary>A PUT of a JPEG picture to the upload address the server handed out.</summary>
    public static WebRequest PreparePictureUpload(string uploadUrl, byte[] jpeg) =>
        new(ClientContext.Instance.Http, uploadUrl, WireHttp.PictureUploadMethod, jpeg, WireHttp.PictureContentType);

    /// <summary>A GET of a picture address, bounded by <see cref="DownloadLimits.Picture"/>.</summary>
    public static WebRequest PreparePictureDownload(string pictureUrl) =>
        new(ClientContext.Instance.Http, pictureUrl, WireHttp.PictureDownloadMethod, limits: DownloadLimits.Picture);
}
