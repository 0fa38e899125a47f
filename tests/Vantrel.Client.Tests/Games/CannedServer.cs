using Vantrel.Client.Tests.Net;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Games;

/// <summary>A loopback HTTP server that answers each call path with a reply set beforehand (404 when none) and records what it received.</summary>
public sealed class CannedServer : LoopbackServer
{
    private readonly Dictionary<string, (int Status, string Body, TimeSpan Delay)> _replies = [];
    private readonly object _gate = new();

    /// <summary>The paths called so far (without the leading '/'), in order of arrival.</summary>
    public IReadOnlyList<string> Paths => Requests.Select(r => CallPath(r)).ToList();

    /// <summary>Answers <paramref name="path"/> with <paramref name="response"/> as JSON and status 200.</summary>
    public void Answer<T>(string path, T response)
        where T : Response => Answer(path, 200, WireJson.Serialize(response));

    /// <summary>Answers <paramref name="path"/> with a status and a raw body, after <paramref name="delay"/> when one is given.</summary>
    public void Answer(string path, int status, string body, TimeSpan delay = default)
    {
        lock (_gate)
        {
            _replies[path] = (status, body, delay);
        }
    }

    /// <summary>The last request received on <paramref name="path"/>, decoded.</summary>
    public T LastRequest<T>(string path)
        where T : class => WireJson.Deserialize<T>(Requests.Last(r => CallPath(r) == path).Body);

    /// <inheritdoc/>
    protected override Task<(int Status, string Body)> ChooseReply(RecordedRequest request)
    {
        (int Status, string Body, TimeSpan Delay) reply;
        lock (_gate)
        {
            reply = _replies.GetValueOrDefault(CallPath(request), (404, string.Empty, TimeSpan.Zero));
        }

        return Delayed(reply);
    }

    private static string CallPath(RecordedRequest request) => request.Path.TrimStart('/');

    private static async Task<(int Status, string Body)> Delayed((int Status, string Body, TimeSpan Delay) reply)
    {
        await Task.Delay(reply.Delay);
        return (reply.Status, reply.Body);
    }
}
