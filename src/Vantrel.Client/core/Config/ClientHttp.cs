namespace Vantrel.Client.Core;

/// <summary>The HTTP clients of one client: server calls share one connection pool, limited downloads another that follows no redirect by itself.</summary>
public sealed class ClientHttp : IDisposable
{
    private readonly SocketsHttpHandler _callsHandler = new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = true,
        UseCookies = false,
    };

    private readonly SocketsHttpHandler _downloadsHandler = new()
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AllowAutoRedirect = false,
        UseCookies = false,
    };

    /// <summary>Makes both clients with their own connections.</summary>
    public ClientHttp()
    {
        Calls = new HttpClient(_callsHandler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        Downloads = new HttpClient(_downloadsHandler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The client of server calls, the change stream, analytics and the social network; it sets no time-out, because the loading indicator is the only time-out of server calls.</summary>
    public HttpClient Calls { get; }

    /// <summary>The client of limited downloads, which follows redirects itself (only on the same host).</summary>
    public HttpClient Downloads { get; }

    /// <summary>Closes both clients and their connections; requests still running fail.</summary>
    public void Dispose()
    {
        Calls.Dispose();
        Downloads.Dispose();
        _callsHandler.Dispose();
        _downloadsHandler.Dispose();
    }
}
