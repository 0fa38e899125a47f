namespace Vantrel.Load.Bench;

/// <summary>
/// The benchmark's load balancer: sends each request to the next server instance in turn, as a round-robin balancer in
/// front of the instances would (no sticky sessions: the instances share everything through the database).
/// </summary>
public sealed class RoundRobin(IReadOnlyList<Uri> instances) : DelegatingHandler(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 })
{
    private int _next = -1;

    /// <inheritdoc />
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var instance = instances[(int)((uint)Interlocked.Increment(ref _next) % (uint)instances.Count)];
        request.RequestUri = new Uri(instance, request.RequestUri!.PathAndQuery.TrimStart('/'));
        return base.SendAsync(request, cancellationToken);
    }
}
