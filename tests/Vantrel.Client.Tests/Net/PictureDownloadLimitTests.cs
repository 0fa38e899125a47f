/*
 * Downloads from a PictureHost on the loopback address and checks the three results a caller sees:
 * status, error text and bytes. A refused or abandoned download ends normally with status 0, an
 * error and no bytes, so awaiting it doesn't throw.
 */
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Net;

/// <summary>A picture download is bounded in size and time and never follows a redirect to another host.</summary>
public sealed class PictureDownloadLimitTests : IDisposable
{
    private readonly PictureHost _host = new();

    /// <summary>
    /// The limit of 1,048,576 bytes is itself allowed. One declared byte more is refused, and so is
    /// a larger body without a declared length, which can only be noticed while reading. A redirect
    /// within the host ends at the 7 bytes of the small picture.
    /// </summary>
    [Theory]
    [InlineData("small", 200, null, 7)]
    [InlineData("exactly-the-limit", 200, null, 1024 * 1024)]
    [InlineData("redirect-here", 200, null, 7)]
    [InlineData("large-declared", 0, "Reply too large", 0)]
    [InlineData("large-chunked", 0, "Reply too large", 0)]
    [InlineData("redirect-elsewhere", 0, "Redirect refused", 0)]
    [InlineData("redirect-loop", 0, "Redirect refused", 0)]
    public async Task DownloadKeepsWithinItsLimits(string path, int status, string? error, int length)
    {
        _ = new GameEngine();
        using var get = WebUtils.PreparePictureDownload(_host.BaseAddress + path);

        await get.SendWebRequest();

        Assert.Equal((status, error, length), (get.responseCode, get.error, get.downloadedBytes.Length));
    }

    [Fact]
    public async Task ASlowHostIsGivenUpOnAfterTheTimeOut()
    {
        using var http = new ClientHttp();
        // Builds the request directly to shorten the time-out to 300 ms while keeping the other
        // picture limits.
        using var get = new WebRequest(http, _host.BaseAddress + "slow", "GET", limits: DownloadLimits.Picture with { Timeout = TimeSpan.FromMilliseconds(300) });

        // The 30-second delay is a backstop: if the time-out failed, the isDone assert would fail
        // instead of the test hanging.
        await Task.WhenAny(get.SendWebRequest(), Task.Delay(TimeSpan.FromSeconds(30)));

        Assert.True(get.isDone, "the download ended");
        Assert.Equal(("Request aborted", 0), (get.error, get.responseCode));
        Assert.Empty(get.downloadedBytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x.jpg")]
    [InlineData("geen adres")]
    public async Task AnAddressThatIsNotHttpIsNotFetched(string url)
    {
        _ = new GameEngine();
        using var get = WebUtils.PreparePictureDownload(url);

        await get.SendWebRequest();

        Assert.Equal(("Address refused", 0), (get.error, get.responseCode));
    }

    /// <inheritdoc/>
    public void Dispose() => _host.Dispose();
}
