/*
 * Checks what web requests look like on the wire and how their result reads afterwards, using real
 * HTTP on the loopback address. Two tests build requests through WebUtils, and the other two
 * construct a WebRequest directly on the ClientHttp held here. Each awaits SendWebRequest before
 * reading the result from the request, and where a server answers, its script is set before
 * sending.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Net;

public sealed class TransportTests : IDisposable
{
    private readonly ScriptedServer _server = new();
    private readonly ClientHttp _http = new();

    [Fact]
    public async Task PostCarriesOnlyTheJsonContentTypeAndTheRecordOfItsRunTimeType()
    {
        // The instance is discarded, so only the effect of constructing the engine matters to the
        // request built below.
        _ = new Vantrel.Engine.Core.GameEngine();
        PublicVariables.HOST_URL = _server.BaseAddress;
        // Declared as the base type on purpose: serialising by the declared type would drop User,
        // which the check on the body would catch.
        Request request = new GetUserRoomsRequest { User = new User { ID = 3 } };
        using var www = WebUtils.PreparePostRequest(request, Endpoints.GetUserRooms);

        await www.SendWebRequest();

        var received = Assert.Single(_server.Requests);
        Assert.Equal(_server.BaseAddress + "api/room/getuserrooms", www.url);
        Assert.Equal("application/json", received.ContentType);
        // The complete sorted list is compared, so any extra default header makes this fail.
        Assert.Equal(["Content-Length", "Content-Type", "Host"], received.HeaderNames.Order());
        Assert.StartsWith("{", received.Body, StringComparison.Ordinal);
        Assert.Contains("\"User\":{", received.Body);
        Assert.Equal((200, "{}", (string?)null), (www.responseCode, www.downloadedText, www.error));
    }

    [Fact]
    public async Task PictureUploadIsAPutOfJpegAndDownloadAGet()
    {
        _server.Reply = (200, "pixels");
        _ = new Vantrel.Engine.Core.GameEngine();
        using var put = WebUtils.PreparePictureUpload(_server.BaseAddress + "upload/7", [0xFF, 0xD8, 0xFF]);
        using var get = WebUtils.PreparePictureDownload(_server.BaseAddress + "pictures/7.jpg");

        await put.SendWebRequest();
        await get.SendWebRequest();

        // The requests were awaited one after the other, which fixes the order of the records. The
        // GET has no content type.
        Assert.Equal(
            [("PUT", "/upload/7", (string?)"image/jpeg"), ("GET", "/pictures/7.jpg", null)],
            _server.Requests.Select(r => (r.Method, r.Path, r.ContentType)));
        Assert.Equal("pixels"u8.ToArray(), get.downloadedBytes);
    }

    [Fact]
    public async Task AnErrorStatusIsAReplyNotATransportError()
    {
        // Even a status outside the standard ones must arrive as responseCode, with error left
        // null.
        _server.Reply = (555, """{"Title":"t","Message":"m","OnError":3}""");
        using var www = new WebRequest(_http, _server.BaseAddress + "api/x", "POST", [], "application/json");

        await www.SendWebRequest();

        Assert.Equal((555, (string?)null), (www.responseCode, www.error));
    }

    [Fact]
    public async Task ARefusedConnectionReadsAsCouldNotConnectToHost()
    {
        // Nothing is expected to listen on a free port, so the connection is refused and no status
        // arrives: responseCode stays 0 and error carries the text.
        using var www = new WebRequest(_http, $"http://127.0.0.1:{ScriptedServer.FreePort()}/api/x", "POST", [], "application/json");

        await www.SendWebRequest();

        Assert.Equal((0, ErrorManager.COULDNT_CONNECT_TO_HOST), (www.responseCode, www.error));
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }
}
