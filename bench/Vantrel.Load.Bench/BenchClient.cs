using System.Diagnostics;
using System.Net.Http.Headers;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>Posts wire requests for one simulated player and records how long each successful one took.</summary>
public sealed class BenchClient(HttpClient http, Latencies latencies, string address)
{
    /// <summary>Posts a request and decodes the reply; a reply other than 200 throws with its body.</summary>
    public async Task<T> PostAsync<T>(string path, Request request)
        where T : class, new()
    {
        var (status, body, milliseconds) = await SendAsync(path, request);
        if (status != 200)
        {
            throw new InvalidOperationException($"{path}: {status} {body}");
        }
        latencies.Add(path, milliseconds);
        return WireJson.DecodeBody<T>(body);
    }

    /// <summary>
    /// Posts a request and tells whether the server answered 200. Only such replies are recorded: an error reply (a 555
    /// such as "Al beantwoord"), a failed transfer or a time-out is false and never counts as a served request.
    /// </summary>
    public async Task<bool> TrySendAsync(string path, Request request)
    {
        try
        {
            var (status, body, milliseconds) = await SendAsync(path, request);
            if (status != 200)
            {
                latencies.AddError($"{path} {status} {ErrorTitle(body)}");
                return false;
            }
            latencies.Add(path, milliseconds);
            return true;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            latencies.AddError($"{path} {exception.GetType().Name}");
            return false;
        }
    }

    // An error reply carries a Dutch title ("Al beantwoord"); anything else is shown by its first characters.
    private static string ErrorTitle(string body)
    {
        try
        {
            return WireJson.Deserialize<Error>(body).Title ?? body;
        }
        catch (System.Text.Json.JsonException)
        {
            return body.Length > 60 ? body[..60] : body;
        }
    }

    private async Task<(int Status, string Body, double Milliseconds)> SendAsync(string path, Request request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(WireJson.SerializeToUtf8Bytes(request)) };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue(WireHttp.JsonContentType);
        // Each simulated player has its own address, as real players would, so per-address limits apply per player.
        message.Headers.Add("X-Forwarded-For", address);
        var watch = Stopwatch.StartNew();
        using var reply = await http.SendAsync(message);
        var body = await reply.Content.ReadAsStringAsync();
        return ((int)reply.StatusCode, body, watch.Elapsed.TotalMilliseconds);
    }
}
