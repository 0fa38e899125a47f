using System.Net.Http.Headers;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Media;

/// <summary>The plain HTTP exchanges beside the wire calls: the PUT of a picture to its upload address and the GET of a picture address.</summary>
public static class PictureHttp
{
    private static readonly HttpClient Http = new();

    /// <summary>PUTs <paramref name="body"/> to <paramref name="url"/> with the given Content-Type, as the client sends a picture.</summary>
    public static async Task<WireCall<EmptyResponse>> PutAsync(string url, byte[] body, string contentType = WireHttp.PictureContentType)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        using var reply = await Http.PutAsync(url, content);
        return new WireCall<EmptyResponse>((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>GETs <paramref name="url"/>, optionally with an If-None-Match tag; returns the reply with its body read.</summary>
    public static async Task<(HttpResponseMessage Reply, byte[] Body)> GetAsync(string url, string? ifNoneMatch = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (ifNoneMatch is not null)
        {
            request.Headers.IfNoneMatch.Add(EntityTagHeaderValue.Parse(ifNoneMatch));
        }
        var reply = await Http.SendAsync(request);
        return (reply, await reply.Content.ReadAsByteArrayAsync());
    }

    /// <summary>Asks for an upload address for <paramref name="user"/> and <paramref name="length"/> bytes.</summary>
    public static Task<WireCall<RetrieveUploadAvatarUrlResponse>> RetrieveAsync(WireClient client, User user, long length) =>
        client.PostAsync<RetrieveUploadAvatarUrlResponse>(Endpoints.RetrieveUploadAvatarUrl,
            new RetrieveUploadAvatarUrlRequest { User = Players.Caller(user), ImageContentLength = length });

    /// <summary>Confirms the upload of <paramref name="user"/>.</summary>
    public static Task<WireCall<ConfirmAvatarUploadResponse>> ConfirmAsync(WireClient client, User user) =>
        client.PostAsync<ConfirmAvatarUploadResponse>(Endpoints.ConfirmAvatarUpload, new ConfirmAvatarUploadRequest { User = Players.Caller(user) });

    /// <summary>The three steps of a picture change; returns the confirmation.</summary>
    public static async Task<ConfirmAvatarUploadResponse> UploadAsync(WireClient client, User user, byte[] jpeg)
    {
        var address = (await RetrieveAsync(client, user, jpeg.Length)).Value.UploadUrl!;
        Assert.Equal(200, (await PutAsync(address, jpeg)).Status);
        return (await ConfirmAsync(client, user)).Value;
    }
}
