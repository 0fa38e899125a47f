using System.Diagnostics;
using System.Net.Http.Headers;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>Posts wire requests for one simulated player and records how long each took.</summary>
public sealed class BenchClient(HttpClient http, Latencies latencies, string address)
{
    /// <summary>Posts a request and decodes the reply; a non-200 reply throws with its body.</summary>
    public async Task<T> PostAsync<T>(string path, Request request)
        where T : class, new()
    {
        var (status, body) = await SendAsync(path, request);
        if (status != 200)
        {
            throw new InvalidOperationException($"{path}: {status} {body}");
        }
        return WireJson.DecodeBody<T>(body);
    }

    /// <summary>Posts a request and tells whether the server answered 200; any other reply or a failed transfer is false.</summary>
    public async Task<bool> TrySendAsync(string path, Request request)
    {
        try
        {
            return (await SendAsync(path, request)).Status == 200;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private async Task<(int Status, string Body)> SendAsync(string path, Request request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(request)) };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
        // Each simulated player has its own address, as real players would, so per-address limits apply per player.
        message.Headers.Add("X-Forwarded-For", address);
        var watch = Stopwatch.StartNew();
        using var reply = await http.SendAsync(message);
        var body = await reply.Content.ReadAsStringAsync();
        latencies.Add(path, watch.Elapsed.TotalMilliseconds);
        return ((int)reply.StatusCode, body);
    }
}
