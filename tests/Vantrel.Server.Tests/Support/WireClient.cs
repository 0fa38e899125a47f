using System.Net.Http.Headers;
using System.Security.Cryptography;
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.Support;

/// <summary>Posts records to the test server through a real <see cref="HttpClient"/>, exactly as the game client sends them.</summary>
public sealed class WireClient : IDisposable
{
    private readonly HttpClient _http;

    /// <summary>A client for <paramref name="baseAddress"/> that claims <paramref name="address"/>, or a random address of its own (the test server trusts X-Forwarded-For).</summary>
    public WireClient(Uri baseAddress, string? address = null)
    {
        _http = new HttpClient { BaseAddress = baseAddress };
        Address = address ?? $"10.{RandomNumberGenerator.GetInt32(256)}.{RandomNumberGenerator.GetInt32(256)}.{RandomNumberGenerator.GetInt32(1, 255)}";
        _http.DefaultRequestHeaders.Add("X-Forwarded-For", Address);
    }

    /// <summary>Sends <paramref name="host"/> as the Host header of every later request, as a caller who names another server would.</summary>
    public void ClaimHost(string host) => _http.DefaultRequestHeaders.Host = host;

    /// <summary>The caller address this client claims.</summary>
    public string Address { get; }

    /// <summary>Posts <paramref name="request"/> as wire JSON to <paramref name="path"/>.</summary>
    public Task<WireCall<T>> PostAsync<T>(string path, Request request)
        where T : class, new() => PostRawAsync<T>(path, WireJson.SerializeToUtf8Bytes(request));

    /// <summary>Posts a body as it is, for malformed and oversized requests.</summary>
    public async Task<WireCall<T>> PostRawAsync<T>(string path, byte[] body)
        where T : class, new()
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
        using var reply = await _http.PostAsync(path, content);
        return new WireCall<T>((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>A plain GET, for endpoints outside the wire protocol.</summary>
    public async Task<(int Status, string Body)> GetAsync(string path)
    {
        using var reply = await _http.GetAsync(path);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <inheritdoc />
    public void Dispose() => _http.Dispose();
}
