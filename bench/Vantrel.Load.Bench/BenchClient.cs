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
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(request)) };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
        // Each simulated player has its own address, as real players would, so per-address limits apply per player.
        message.Headers.Add("X-Forwarded-For", address);
        var watch = Stopwatch.StartNew();
        using var reply = await http.SendAsync(message);
        var body = await reply.Content.ReadAsStringAsync();
        latencies.Add(path, watch.Elapsed.TotalMilliseconds);
        if ((int)reply.StatusCode != 200)
        {
            throw new InvalidOperationException($"{path}: {(int)reply.StatusCode} {body}");
        }
        return WireJson.DecodeBody<T>(body);
    }
}
