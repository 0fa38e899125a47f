using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Yarp.ReverseProxy.Configuration;
using Yarp.ReverseProxy.Forwarder;
using Yarp.ReverseProxy.LoadBalancing;

namespace Vantrel.Load.Bench;

/// <summary>
/// A reverse proxy in the benchmark's process that sends each request to the instance with the fewest requests under way,
/// as a load balancer in front of them would: no sticky sessions, since the instances share everything through the
/// database. (Plain turns would pile requests onto an instance the shared processors happen to slow down, until its
/// connection pool runs dry.)
/// </summary>
public sealed class Balancer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private Balancer(WebApplication app, Uri baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>Where the balancer answers, ending in "/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>Starts a balancer on a free loopback port in front of <paramref name="instances"/>.</summary>
    public static async Task<Balancer> StartAsync(IReadOnlyList<Uri> instances)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var route = new RouteConfig
        {
            RouteId = "game",
            ClusterId = "instances",
            Match = new RouteMatch { Path = "{**rest}" },
            // Each simulated player's X-Forwarded-For passes unchanged: the balancer stands in for the players' own network path.
            Transforms = [new Dictionary<string, string> { ["X-Forwarded"] = "Off" }],
        };
        var cluster = new ClusterConfig
        {
            ClusterId = "instances",
            LoadBalancingPolicy = LoadBalancingPolicies.LeastRequests,
            Destinations = instances.Select((address, i) => (address, i)).ToDictionary(d => "instance" + d.i, d => new DestinationConfig { Address = d.address.ToString() }),
            HttpClient = new HttpClientConfig { MaxConnectionsPerServer = 1024 },
            HttpRequest = new ForwarderRequestConfig { Version = HttpVersion.Version11, VersionPolicy = HttpVersionPolicy.RequestVersionExact, ActivityTimeout = TimeSpan.FromMinutes(2) },
        };
        builder.Services.AddReverseProxy().LoadFromMemory([route], [cluster]);
        var app = builder.Build();
        app.MapReverseProxy();
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new Balancer(app, new Uri(address.TrimEnd('/') + "/"));
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
